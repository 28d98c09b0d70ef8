using Scrivolo.Screens;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>The end of a set: new levels soon, or at the end of the whole play order, every level done.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ComingSoonPanelTests : IDisposable
{
    private ScreenHost? screen;

    public void Dispose() => screen?.Dispose();

    [Theory]
    // Past the playable levels of a play order that goes on: more are coming, and the other set is still there.
    [InlineData(61, 60, 1, false, ScreenTexts.ComingSoonTitle, ScreenTexts.ComingSoonDone, true)]
    // Past the play order's last position: every level is done.
    [InlineData(151, 150, 1, false, ScreenTexts.AllDoneTitle, ScreenTexts.AllDoneLine, true)]
    // Both sets played out: nothing to point to.
    [InlineData(151, 150, 99, false, ScreenTexts.AllDoneTitle, ScreenTexts.AllDoneLine, false)]
    // The Halloween set ends at its twentieth position; before it has one, its end is only for now.
    [InlineData(2, 60, 99, true, ScreenTexts.ComingSoonTitle, ScreenTexts.ComingSoonDone, true)]
    public void The_end_of_a_set_says_whether_more_levels_are_coming_or_every_level_is_done(int level, int levelMax, int levelHw, bool halloween,
        string title, string line, bool pointsToTheOtherSet)
    {
        screen = new ScreenHost(level, levelMax: levelMax, levelHw: levelHw, halloween: halloween);
        var panel = screen.Ui.comingSoon;

        Assert.True(panel.ActiveSelf);
        Assert.Equal(title, Key(panel, "Title"));
        Assert.Equal(line, Key(panel, "Line1"));
        Assert.Equal(pointsToTheOtherSet, panel.Find("Line2")!.ActiveSelf);
        Assert.Equal(title == ScreenTexts.AllDoneTitle, panel.GetBehaviour<ComingSoonPanel>()!.SaysAllDone);
    }

    private static string Key(Scrivolo.Engine.Nodes.Node panel, string child) => panel.Find(child)!.GetBehaviour<LocalizedText>()!.Key;
}
