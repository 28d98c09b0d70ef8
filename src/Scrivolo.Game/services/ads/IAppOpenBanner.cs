namespace Scrivolo.Services.Ads;

/// <summary>A standard banner of the second network at the bottom of the screen.</summary>
public interface IAppOpenBanner
{
    void Load();
    void Hide();
}
