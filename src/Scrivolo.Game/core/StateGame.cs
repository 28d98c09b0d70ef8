namespace Scrivolo.Core;

/// <summary>A game state notification with no argument.</summary>
public delegate void StateGame();
