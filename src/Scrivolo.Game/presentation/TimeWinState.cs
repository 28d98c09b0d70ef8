namespace Scrivolo.Presentation;

/// <summary>Seconds to wait after a win before the next button shows.</summary>
public delegate void TimeWinState(float time);
