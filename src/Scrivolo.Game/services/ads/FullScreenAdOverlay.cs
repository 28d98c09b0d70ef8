using System.Globalization;
using System.Numerics;
using Scrivolo.Engine;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;
using Scrivolo.Settings;

namespace Scrivolo.Services.Ads;

/// <summary>
/// A full-screen ad of our own drawn over the game. Interstitials and app-open ads offer their close button after a
/// countdown; a rewarded video plays for a few seconds with a progress bar and grants its reward only at the end,
/// while closing it early grants nothing. Time runs unscaled: a paused game still shows its ad.
/// </summary>
public sealed class FullScreenAdOverlay : Behaviour
{
    public const int SortOrder = 1000;

    private AdKind kind;
    private float duration;
    private float elapsed;
    private int shownSecond = -1;
    private bool finished;
    private Action? rewarded;
    private Action? closed;
    private Text status = null!;
    private Image? progress;
    private Button close = null!;
    private Text closeCaption = null!;

    /// <summary>The close (or skip) button, for players and tests.</summary>
    public Button CloseButton => close;

    /// <summary>Whether a rewarded video has played to its end.</summary>
    public bool WatchedToEnd => finished && kind == AdKind.Rewarded;

    /// <summary>Opens an overlay; <paramref name="onRewarded"/> runs when a video ends, <paramref name="onClosed"/> when it is closed.</summary>
    public static FullScreenAdOverlay Open(GameEngine engine, AdKind kind, float seconds, Action? onRewarded, Action onClosed) =>
        Open(engine, kind, seconds, AdPlacement.Hint, onRewarded, onClosed);

    /// <summary>Opens an overlay; a rewarded video says what it is watched for (<paramref name="placement"/>).</summary>
    public static FullScreenAdOverlay Open(GameEngine engine, AdKind kind, float seconds, AdPlacement placement, Action? onRewarded, Action onClosed)
    {
        var doublesGems = kind == AdKind.Rewarded && placement == AdPlacement.DoubleGems;
        var canvas = engine.Canvas;
        var size = new Vector2(canvas.Width, canvas.Height);
        var root = AdOverlayParts.Root(engine, $"{kind} ad", SortOrder);
        AdOverlayParts.Box(root, "Backdrop", size / 2, size, AdOverlayParts.Ink.WithAlpha(0.92f));
        var panel = AdOverlayParts.Box(root, "Panel", size / 2, new Vector2(600, 900), AdOverlayParts.Paper).Node;
        AdOverlayParts.LocalizedLabel(panel, "Tag", new Vector2(-200, 410), new Vector2(160, 40), AdTexts.Tag, 26f, AdOverlayParts.Accent);
        AdOverlayParts.LocalizedLabel(panel, "Title", new Vector2(0, 330), new Vector2(560, 80), doublesGems ? AdTexts.DoubleGemsTitle : TitleOf(kind), 44f, AdOverlayParts.Ink);
        AdOverlayParts.Picture(engine.Resources, panel, kind == AdKind.Rewarded ? "Art/Ads/pen" : "Art/Ads/level", new Vector2(0, 60), 360);
        AdOverlayParts.LocalizedLabel(panel, "Tagline", new Vector2(0, -170), new Vector2(560, 60), doublesGems ? AdTexts.DoubleGemsText : AdTexts.Tagline, 30f, AdOverlayParts.Ink);
        var overlay = root.AddBehaviour<FullScreenAdOverlay>();
        overlay.kind = kind;
        overlay.duration = Math.Max(0f, seconds);
        overlay.rewarded = onRewarded;
        overlay.closed = onClosed;
        overlay.status = AdOverlayParts.Label(panel, "Status", new Vector2(0, -250), new Vector2(560, 50), "", 30f, AdOverlayParts.Ink);
        if (kind == AdKind.Rewarded)
        {
            AdOverlayParts.Box(panel, "Track", new Vector2(0, -310), new Vector2(500, 24), AdOverlayParts.Ink.WithAlpha(0.2f));
            overlay.progress = AdOverlayParts.Box(panel, "Progress", new Vector2(0, -310), new Vector2(500, 24), AdOverlayParts.Accent);
            overlay.progress.FillAmount = 0f;
        }
        overlay.close = AdOverlayParts.Button(panel, "Close", new Vector2(0, -390), new Vector2(300, 80), kind == AdKind.Rewarded ? AdTexts.Skip : AdTexts.Close);
        overlay.closeCaption = overlay.close.Node.GetBehaviourInChildren<Text>()!;
        overlay.close.Clicked += overlay.Close;
        // Interstitial and app-open ads can only be closed once the countdown is over.
        overlay.close.Node.SetActive(kind == AdKind.Rewarded || overlay.duration <= 0f);
        overlay.Refresh();
        // On top of every popup: Esc reaches the ad first, and works like its close button, only while that is offered.
        engine.Back.Push(overlay, overlay.OnBack);
        return overlay;
    }

    /// <summary>Moves the ad along as if <paramref name="seconds"/> had passed (used for still pictures of it).</summary>
    public void Advance(float seconds)
    {
        elapsed += seconds;
        Refresh();
    }

    protected override void Update()
    {
        if (finished)
            return;
        elapsed += Engine.Time.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        if (progress is not null)
            progress.FillAmount = duration <= 0f ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);
        if (!finished && elapsed >= duration)
        {
            finished = true;
            status.Content = kind == AdKind.Rewarded ? GameTexts.Of(Engine, AdTexts.RewardEarned) : "";
            LocalizedText.For(closeCaption).Show(AdTexts.Close);
            close.Node.SetActive(true);
            if (kind == AdKind.Rewarded)
                rewarded?.Invoke();
            return;
        }
        // The text changes once a second, so the frame loop does not build a string every frame.
        var second = (int)MathF.Ceiling(duration - elapsed);
        if (finished || second == shownSecond)
            return;
        shownSecond = second;
        var template = GameTexts.Of(Engine, kind == AdKind.Rewarded ? AdTexts.RewardIn : AdTexts.CloseIn);
        status.Content = string.Format(CultureInfo.InvariantCulture, template, second);
    }

    protected override void OnDestroy() => Engine.Back.Remove(this);

    private void OnBack()
    {
        if (close.Node.ActiveSelf)
            Close();
    }

    private void Close()
    {
        var onClosed = closed;
        closed = null;
        Engine.Back.Remove(this);
        Engine.Destroy(Node);
        onClosed?.Invoke();
    }

    private static string TitleOf(AdKind kind) => kind switch
    {
        AdKind.Rewarded => AdTexts.RewardedTitle,
        AdKind.AppOpen => AdTexts.AppOpenTitle,
        _ => AdTexts.InterstitialTitle,
    };
}
