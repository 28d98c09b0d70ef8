namespace Scrivolo.Settings;

/// <summary>The music setting changed; true means muted.</summary>
public delegate void StateMusic(bool state);
