/*
 * Feeds one tally from three sources, so that ad outcomes, hints and ends of sets land in the same
 * table of figures. Listen has to be attached before a run is played, because notifications are
 * counted only as they are raised. FromLog and FromEvents instead read what the run has recorded,
 * once after it ends, even after a dead end; a second call would count everything again.
 */
using Scrivolo.Services.Ads;

namespace Scrivolo.Tests.Reliability;

/// <summary>
/// Counts what the ad networks and the game reported in a chaos run: the mediation network's notifications as they are
/// raised, the app-open ad's fate from the lines its service logs, the hints and missing interstitials from the
/// analytics events.
/// </summary>
internal static class ChaosCounts
{
    /// <summary>
    /// No start here is the beginning of another, so a log line adds to at most one count.
    /// AdChaosTests looks some of these names up by their exact text, and a changed one would read
    /// as 0.
    /// </summary>
    private static readonly (string Line, string What)[] AppOpenLines =
    [
        ("Open App Loaded", "ads: app-open loaded"),
        ("Failed to load the ad.", "ads: app-open load failures"),
        ("Displayed app open ad", "ads: app-open shown"),
        ("Failed to present the ad", "ads: app-open display failures"),
        ("Fail Open Ads", "ads: app-open not available when offered"),
        ("The app-open ad neither showed nor failed", "ads: app-open given up on"),
    ];

    private static readonly (string Event, string What)[] Events =
    [
        ("ads_popup_fail", "ads: interstitial not ready at a next press"),
        ("button_hint", "hints: given after a video or by themselves"),
        ("auto_show_hint_done", "hints: given by themselves"),
        ("button_hint_tut", "hints: tutorial hints given"),
        ("coming_soon", "the end of a set reached by the next button"),
    ];

    public static void Listen(SimulatedMediation mediation, ChaosTally tally)
    {
        foreach (var (events, kind) in new[] { (mediation.Interstitial, "interstitial"), (mediation.Rewarded, "rewarded"), (mediation.Banner, "banner") })
        {
            events.Loaded += (_, _) => tally.Add($"ads: {kind} loaded");
            events.LoadFailed += (_, _) => tally.Add($"ads: {kind} load failures");
            events.Displayed += (_, _) => tally.Add($"ads: {kind} shown");
            events.DisplayFailed += (_, _, _) => tally.Add($"ads: {kind} display failures");
            events.RevenuePaid += (_, _) => tally.Add($"ads: {kind} impressions paid");
            events.ReceivedReward += (_, _) => tally.Add($"ads: {kind} rewards earned");
        }
    }

    public static void FromEvents(IReadOnlyList<string> names, ChaosTally tally)
    {
        // Whole names are compared, so button_hint_tut does not count as button_hint. An event
        // that never came still adds 0, which gives it a row in the table.
        foreach (var (name, what) in Events)
            tally.Add(what, names.Count(n => n == name));
    }

    public static void FromLog(IReadOnlyList<string> lines, ChaosTally tally)
    {
        foreach (var line in lines)
        {
            foreach (var (start, what) in AppOpenLines)
                if (line.StartsWith(start, StringComparison.Ordinal))
                    tally.Add(what);
        }
    }
}
