/*
 * Simulates loading and showing ads, with outcomes drawn by the shared SimulatedNetwork. A
 * full-screen ad must be loaded first: a successful load puts its key in the ready set, and
 * showing it takes the key out and opens an overlay, one at a time through Showing. Banners take
 * another path, where a strip appears once its unit is both loaded and asked for, in whichever
 * order that happens. Notifications are raised from timer or dispatcher callbacks, not inside the
 * call that caused them.
 */
using Scrivolo.Engine;

namespace Scrivolo.Services.Ads;

/// <summary>
/// Our in-process mediation network: loads answer after a latency of frame time with the configured fill and failures,
/// full-screen ads are overlays drawn by the game, and every notification arrives on the main thread.
/// </summary>
public sealed class SimulatedMediation : IMediationSdk
{
    public const string NetworkName = "Scrivolo House Ads";

    private readonly SimulatedNetwork network;
    /// <summary>
    /// Holds "kind:unit" keys, so one unit id used for two kinds stays separate. Being a set, it
    /// holds one ready ad per key even after two successful loads.
    /// </summary>
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BannerStrip> banners = new(StringComparer.Ordinal);
    private readonly HashSet<string> bannersLoaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Units the game wants on screen, which is not the same as visible: a unit can wait here until
    /// its load succeeds.
    /// </summary>
    private readonly HashSet<string> bannersShown = new(StringComparer.Ordinal);

    public SimulatedMediation(GameEngine engine, AdsSettings settings, INetworkReachability reachability, FrequencyCaps caps) =>
        network = new SimulatedNetwork(engine, settings, reachability, caps);

    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public MediationAdEvents Interstitial { get; } = new();
    public MediationAdEvents Rewarded { get; } = new();
    public MediationAdEvents Banner { get; } = new();
    public MediationAdEvents MRec { get; } = new();

    /// <summary>Every load request made, in order, as "kind:unit"; tests count retries with it.</summary>
    public List<string> LoadRequests { get; } = [];

    /// <summary>The full-screen ad on screen, if any.</summary>
    public FullScreenAdOverlay? Showing { get; private set; }

    /// <summary>Kept only to prove it was set; it is never logged or shown.</summary>
    public bool HasSdkKey { get; private set; }

    public void SetSdkKey(string key) => HasSdkKey = key.Length > 0;

    public void Initialize() => network.Soon(() =>
    {
        // Set before the event is raised, so a handler that checks it already sees true.
        IsInitialized = true;
        Initialized?.Invoke();
    });

    public void LoadInterstitial(string unitId) => Load(AdKind.Interstitial, Interstitial, unitId);

    public bool IsInterstitialReady(string unitId) => IsReady(AdKind.Interstitial, unitId);

    public void ShowInterstitial(string unitId) => Show(AdKind.Interstitial, Interstitial, unitId, AdPlacement.Hint);

    public void LoadRewardedAd(string unitId) => Load(AdKind.Rewarded, Rewarded, unitId);

    public bool IsRewardedAdReady(string unitId) => IsReady(AdKind.Rewarded, unitId);

    public void ShowRewardedAd(string unitId, AdPlacement placement) => Show(AdKind.Rewarded, Rewarded, unitId, placement);

    public void CreateBanner(string unitId)
    {
        LoadRequests.Add(Key(AdKind.Banner, unitId));
        // Until the new load answers, ShowBanner only records the wish. A strip already on screen
        // stays there meanwhile.
        bannersLoaded.Remove(unitId);
        network.Later(() =>
        {
            var error = network.LoadError(AdKind.Banner);
            if (error is not null)
            {
                Banner.RaiseLoadFailed(unitId, error);
                return;
            }
            bannersLoaded.Add(unitId);
            Banner.RaiseLoaded(unitId, Info(AdKind.Banner, unitId, 0));
            // Covers ShowBanner called before the load answered. If a Loaded handler has just
            // called ShowBanner itself, this second Reveal finds the strip active and returns, so
            // revenue is not paid twice.
            if (bannersShown.Contains(unitId))
                Reveal(unitId);
        });
    }

    // Only the standard-height banner exists here, so the adaptive switch changes nothing.
    public void SetBannerExtraParameter(string unitId, string name, string value) { }

    public void ShowBanner(string unitId)
    {
        bannersShown.Add(unitId);
        if (bannersLoaded.Contains(unitId))
            Reveal(unitId);
    }

    public void HideBanner(string unitId)
    {
        // Hiding the strip alone would not be enough: a load still under way would find the unit
        // here and bring the banner up.
        bannersShown.Remove(unitId);
        if (banners.TryGetValue(unitId, out var strip))
            strip.Node.SetActive(false);
    }

    /// <summary>The banner strip of a unit, once it has been on screen.</summary>
    public BannerStrip? BannerOf(string unitId) => banners.GetValueOrDefault(unitId);

    public void RequestAdvertisingIdentifier(Action<string, bool, string> callback) =>
        network.Soon(() => callback("00000000-0000-0000-0000-000000000000", false, ""));

    private void Load(AdKind kind, MediationAdEvents events, string unitId)
    {
        LoadRequests.Add(Key(kind, unitId));
        network.Later(() =>
        {
            // The outcome is drawn when the latency is over, so it is the network's reachability
            // at that moment that counts, not at the request.
            var error = network.LoadError(kind);
            if (error is not null)
            {
                events.RaiseLoadFailed(unitId, error);
                return;
            }
            ready.Add(Key(kind, unitId));
            events.RaiseLoaded(unitId, Info(kind, unitId, 0));
        });
    }

    // A loaded ad under its kind's frequency cap stays loaded, and is not ready until the cap lets it through.
    private bool IsReady(AdKind kind, string unitId) => ready.Contains(Key(kind, unitId)) && !network.Caps.IsCapped(kind);

    private void Show(AdKind kind, MediationAdEvents events, string unitId, AdPlacement placement)
    {
        if (!IsReady(kind, unitId))
            return;
        // The ad is spent before the display outcome is known, so a failed display also needs a
        // new load.
        ready.Remove(Key(kind, unitId));
        var info = Info(kind, unitId, network.Revenue(kind));
        // DisplayFails stands first so that its random draw happens even while another ad is
        // showing; swapping the two would shift the seeded sequence for later answers.
        if (network.DisplayFails(kind) || Showing is not null)
        {
            network.Soon(() => events.RaiseDisplayFailed(unitId, "Simulated display failure", info));
            return;
        }
        // Reached only when the ad really opens, so a failed display starts no gap.
        network.Caps.Shown(kind);
        var seconds = (float)(kind == AdKind.Rewarded ? network.Settings.VideoSeconds : network.Settings.CountdownSeconds);
        Showing = FullScreenAdOverlay.Open(
            network.Engine,
            kind,
            seconds,
            placement,
            () => network.Soon(() => events.RaiseReceivedReward(unitId, info)),
            () =>
            {
                // Cleared before Hidden is posted, so a handler of Hidden can show the next ad
                // without meeting a display failure for this one.
                Showing = null;
                network.Soon(() => events.RaiseHidden(unitId, info));
            });
        network.Soon(() =>
        {
            events.RaiseDisplayed(unitId, info);
            events.RaiseRevenuePaid(unitId, info);
        });
    }

    private void Reveal(string unitId)
    {
        if (!banners.TryGetValue(unitId, out var strip))
            banners[unitId] = strip = BannerStrip.Create(network.Engine, AdTexts.BannerLevels);
        // A new strip is created hidden and passes this check. Revenue is therefore paid once for
        // each change from hidden to visible, however often ShowBanner is called.
        if (strip.Node.ActiveSelf)
            return;
        strip.Node.SetActive(true);
        var info = Info(AdKind.Banner, unitId, network.Revenue(AdKind.Banner));
        network.Soon(() => Banner.RaiseRevenuePaid(unitId, info));
    }

    /// <summary>
    /// Loads pass a revenue of 0, as the amount is drawn only at showing: a rewarded ad gets 0.02
    /// times 0.5 to 1.5, so about 0.01 to 0.03.
    /// </summary>
    private static AdInfo Info(AdKind kind, string unitId, double revenue) => new(NetworkName, unitId, FormatOf(kind), revenue);

    private static string FormatOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => "INTER",
        AdKind.Rewarded => "REWARDED",
        _ => "BANNER",
    };

    private static string Key(AdKind kind, string unitId) => $"{kind}:{unitId}";
}
