using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Services.Ads;
using Scrivolo.Tests.Screens;

namespace Scrivolo.Tests.Reliability;

/// <summary>The player's hands on the headless host: every frame they take is looked at by the watch.</summary>
internal sealed partial class ChaosPlayer
{
    private FullScreenAdOverlay? ShownAd() => Mediation.Showing ?? AppOpen.Showing;

    // The topmost of what is open over the board: the popups lie over the panels.
    private Node? OpenPopup() => ChaosWatch.Popups(Ui).FirstOrDefault(popup => popup is { ActiveSelf: true });

    private void TapAndCount(Node control, string what)
    {
        Tap(ScreenHost.Centre(control));
        Tally.Add(what);
    }

    private void Back(string what)
    {
        Host.Back();
        Step();
        Tally.Add(what);
    }

    private void Tap(Vector2 at)
    {
        Host.Press(at);
        AfterFrame();
        Host.Release();
        AfterFrame();
    }

    private void Drag(IReadOnlyList<Vector2> path)
    {
        Host.Press(path[0]);
        AfterFrame();
        foreach (var point in path.Skip(1))
        {
            Host.MoveAlong([point]);
            AfterFrame();
        }
        Host.Release();
        AfterFrame();
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            AfterFrame();
        }
    }

    private void AfterFrame()
    {
        var ad = ShownAd();
        watch.AfterFrame(ad, ad is null ? "" : KindOf(ad));
    }

    private string KindOf(FullScreenAdOverlay ad) =>
        ad == AppOpen.Showing ? "app-open" : IsRewarded(ad) ? "rewarded" : "interstitial";

    // The overlay's root is named after its kind.
    private static bool IsRewarded(FullScreenAdOverlay ad) => ad.Node.Name == $"{AdKind.Rewarded} ad";
}
