namespace Scrivolo.Core;

/// <summary>A panel or dialog opened over the board (true) or closed (false).</summary>
public delegate void StateClickButton(bool state);
