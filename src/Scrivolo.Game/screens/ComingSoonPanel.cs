using Scrivolo.Core;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Settings;

namespace Scrivolo.Screens;

/// <summary>
/// The words of the panel shown once a set is played to its end: new levels are coming, or, at the end of the whole
/// play order (and at the Halloween set's last position), that the player has finished every level. It points to the
/// other set while that one still has levels to play.
/// </summary>
public sealed class ComingSoonPanel : Behaviour
{
    /// <summary>The Halloween set's last position: beyond it the set is complete.</summary>
    public const int LastHalloweenPosition = 20;

    public LocalizedText? title;
    public LocalizedText? line;
    public LocalizedText? other;

    /// <summary>True while the panel says the whole set is done for good.</summary>
    public bool SaysAllDone { get; private set; }

    protected override void OnEnable() => Refresh();

    /// <summary>Chooses the words for the set the controller plays now.</summary>
    public void Refresh()
    {
        if (GameManager.Instance is not { } game)
            return;
        SaysAllDone = game.IsSetFinished && IsLastPosition(game);
        title?.Show(SaysAllDone ? ScreenTexts.AllDoneTitle : ScreenTexts.ComingSoonTitle);
        line?.Show(SaysAllDone ? ScreenTexts.AllDoneLine : ScreenTexts.ComingSoonDone);
        other?.Node.SetActive(!OtherSetFinished(game));
    }

    private static bool IsLastPosition(GameManager game) =>
        game.IsHalloween ? game.LevelMaxHalloween >= LastHalloweenPosition : game.LevelMax >= game.ListLevels.Count;

    private static bool OtherSetFinished(GameManager game) =>
        game.IsHalloween ? game.playerData.level > game.LevelMax : game.playerData.levelHw > game.LevelMaxHalloween;
}
