namespace Scrivolo.Services.Ads;

/// <summary>A loaded app-open ad of the second network, with its notifications (delivered on the main thread).</summary>
public interface IAppOpenAd
{
    event Action? Closed;
    event Action<string>? FailedToShow;
    event Action? Shown;
    event Action? ImpressionRecorded;
    event Action<double>? Paid;

    void Show();
}
