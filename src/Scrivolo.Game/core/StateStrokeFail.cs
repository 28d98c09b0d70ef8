namespace Scrivolo.Core;

/// <summary>A stroke failed and the player is told so: <paramref name="failure"/> says how, and holds its line until the frame ends.</summary>
public delegate void StateStrokeFail(StrokeFailure failure);
