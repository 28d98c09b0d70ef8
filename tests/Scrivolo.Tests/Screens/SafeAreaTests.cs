using System.Drawing;
using System.Numerics;
using Scrivolo.Engine.Resources;
using Scrivolo.Screens;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>The boxes a level must leave free are the controls as the screen draws them.</summary>
public sealed class SafeAreaTests
{
    public static TheoryData<string> Art() => [.. SafeArea.ArtSizes.Keys];

    [Theory]
    [MemberData(nameof(Art))]
    public void Each_control_s_box_is_its_picture_s_natural_size(string art)
    {
        var sprite = new ResourceStore(ResourceStore.DefaultRoot).LoadSprite("Art/Screen/" + art);

        Assert.Equal(new Vector2(sprite.Width, sprite.Height), SafeArea.ArtSizes[art]);
    }

    [Theory]
    // A target clear of every control, one running under the hint button, one off the left edge.
    [InlineData(260f, 500f, 200f, 200f, null)]
    [InlineData(560f, 250f, 100f, 150f, "its target runs under the hint button")]
    [InlineData(-20f, 500f, 200f, 200f, "its target runs off the canvas")]
    public void A_level_s_target_must_stay_on_the_canvas_and_clear_of_the_controls(float x, float y, float width, float height, string? problem)
    {
        Assert.Equal(problem, SafeArea.Problem([("target", new RectangleF(x, y, width, height))], []));
    }

    [Fact]
    public void An_answer_whose_ink_reaches_a_control_runs_under_it()
    {
        // The title's box ends at 1243.6; the pen's ink reaches 8 pixels past a point.
        List<Vector2> answer = [new(360f, 1000f), new(360f, 1170f)];

        Assert.Equal("its answer runs under the title", SafeArea.Problem([], [("answer", answer)]));
        Assert.Null(SafeArea.Problem([], [("answer", answer[..1])]));
    }
}
