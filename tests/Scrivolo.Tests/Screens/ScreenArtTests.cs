using Scrivolo.Engine.Nodes;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>
/// The game screen's own pictures are made ready when the screen is built, not when they first show at a win or a tap;
/// only the popups' and lists' plain panels, quick to draw and large to keep, wait until they show.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ScreenArtTests
{
    private static readonly string[] ShownLater =
        ["Art/Screen/next", "Art/Screen/x2video", "Art/Screen/gem", "Art/Screen/gem-burst", "Art/Screen/star-lit", "Art/Screen/sound", "Art/Screen/classic"];

    private static readonly string[] Panels =
        ["Art/Screen/panel-rate", "Art/Screen/panel-levels", "Art/Screen/panel-levels-hw", "Art/Screen/panel-pens", "Art/Screen/panel-internet",
         "Art/Screen/panel-adbreak", "Art/Screen/panel-language", "Art/Screen/panel-coming-soon"];

    [Fact]
    public void Buttons_gems_and_popups_are_held_from_the_start_and_let_go_with_the_game_scene()
    {
        using var play = new ScreenHost();
        var held = play.Host.Renderer.HeldPictures;

        Assert.All(ShownLater, name => Assert.Equal(1, held.GetValueOrDefault(name)));
        Assert.All(Panels, name => Assert.Equal(0, held.GetValueOrDefault(name)));
        Assert.DoesNotContain(play.Host.Renderer.Calls, call => call.What == "Art/Screen/panel-rate");

        play.Engine.Scenes.Register("Elsewhere", () => scene => new Node("Empty", scene));
        play.Engine.Scenes.Load("Elsewhere");
        play.Host.Step();

        Assert.All(ShownLater, name => Assert.Equal(0, held.GetValueOrDefault(name)));
    }
}
