namespace Scrivolo.Services.Ads;

/// <summary>Raised when an app-open ad has closed.</summary>
public delegate void EventCloseOpenAds(bool state);
