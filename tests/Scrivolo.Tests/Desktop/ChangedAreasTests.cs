using System.Numerics;
using Raylib_cs;
using Scrivolo.Desktop.Rendering;
using Xunit;
using RlColor = Raylib_cs.Color;

namespace Scrivolo.Tests.Desktop;

/// <summary>
/// A frame that changes only some draws redraws only where they were and are now; anything that may change the rest
/// of the canvas (another clear, a clip, most of the canvas) redraws all of it.
/// </summary>
public sealed class ChangedAreasTests
{
    private const int Width = 720;
    private const int Height = 1280;
    private static readonly RlColor Paper = new(245, 237, 224, 255);
    private static readonly RlColor Ink = new(47, 58, 143, 255);

    [Fact]
    public void A_small_picture_moving_over_a_still_one_changes_only_where_it_was_and_where_it_is()
    {
        var changes = new ChangedAreas(Width, Height);
        Assert.True(Frame(kiteX: 410f).FindChanges(Frame(kiteX: 400f), changes));

        var area = Assert.Single(Areas(changes));
        // The kite's box at x 400..500 before and 410..510 now, y 300..420, and a margin of two pixels.
        Assert.Equal(new Rectangle(398, 298, 114, 124), area);
    }

    [Fact]
    public void Far_apart_changes_stay_apart_and_a_line_counts_with_its_width()
    {
        var changes = new ChangedAreas(Width, Height);
        Assert.True(Frame(kiteX: 410f, stroke: [new(100, 1000), new(160, 1040)]).FindChanges(Frame(kiteX: 400f), changes));

        var areas = Areas(changes).OrderBy(a => a.Y).ToArray();
        Assert.Equal(2, areas.Length);
        // Drawn at window y 280 and 240; round caps reach half the 16 px width past the ends.
        Assert.Equal(new Rectangle(90, 230, 80, 60), areas[0]);
        Assert.Equal(new Rectangle(398, 298, 114, 124), areas[1]);
    }

    [Fact]
    public void A_turned_picture_counts_with_its_turned_corners()
    {
        var changes = new ChangedAreas(Width, Height);
        Assert.True(Frame(kiteRotation: 90f).FindChanges(Frame(), changes));

        // Turned a quarter about its top-left corner (400, 300), the 100 x 120 kite reaches left to x 280.
        Assert.Equal(new Rectangle(278, 298, 224, 124), Assert.Single(Areas(changes)));
    }

    [Theory]
    [InlineData("clear")]
    [InlineData("clip")]
    [InlineData("most")]
    public void A_change_that_may_reach_the_whole_canvas_asks_for_all_of_it(string change)
    {
        var changes = new ChangedAreas(Width, Height);
        var now = change switch
        {
            "clear" => Frame(clear: new RlColor(0, 0, 0, 255)),
            "clip" => Frame(clip: new Rectangle(60, 240, 600, 801)),
            _ => Frame(skyX: 3f),
        };
        var last = change == "clip" ? Frame(clip: new Rectangle(60, 240, 600, 800)) : Frame();

        Assert.False(now.FindChanges(last, changes));
    }

    [Fact]
    public void A_draw_that_comes_or_goes_changes_only_its_own_place()
    {
        var changes = new ChangedAreas(Width, Height);
        Assert.True(Frame(stroke: [new(300, 700), new(340, 700)]).FindChanges(Frame(), changes));
        // Canvas y 700 is window y 580.
        Assert.Equal(new Rectangle(290, 570, 60, 20), Assert.Single(Areas(changes)));

        Assert.True(Frame().FindChanges(Frame(stroke: [new(300, 700), new(340, 700)]), changes));
        Assert.Equal(new Rectangle(290, 570, 60, 20), Assert.Single(Areas(changes)));
    }

    [Fact]
    public void Boxes_that_touch_merge_and_a_fifth_apart_joins_the_nearest()
    {
        var changes = new ChangedAreas(Width, Height);
        changes.Add(10, 10, 20, 20);
        changes.Add(30, 10, 40, 20);
        changes.Add(18, 18, 32, 30);
        Assert.Equal(new Rectangle(8, 8, 34, 24), Assert.Single(Areas(changes)));

        changes.Clear();
        foreach (var y in new[] { 100f, 400f, 700f, 1000f })
            changes.Add(10, y, 20, y + 10);
        changes.Add(10, 1040, 20, 1050);
        var areas = Areas(changes).OrderBy(a => a.Y).ToArray();
        Assert.Equal(ChangedAreas.MaxAreas, areas.Length);
        Assert.Equal(new Rectangle(8, 998, 14, 54), areas[^1]);

        changes.Clear();
        changes.Add(-50, -50, 5, 5);
        Assert.Equal(new Rectangle(0, 0, 7, 7), Assert.Single(Areas(changes)));
    }

    private static Rectangle[] Areas(ChangedAreas changes) => [.. Enumerable.Range(0, changes.Count).Select(i => changes[i])];

    // A full-canvas sky, a kite over it, an optional stroke (in canvas pixels, y up) and clip, and a button on top.
    private static DrawList Frame(float kiteX = 400f, float kiteRotation = 0f, float skyX = 0f, RlColor? clear = null, Vector2[]? stroke = null,
        Rectangle? clip = null)
    {
        var list = new DrawList();
        list.Begin(clear ?? Paper);
        list.Add(Picture(1, skyX, 0, Width, Height, 0f));
        list.Add(Picture(2, kiteX, 300, 100, 120, kiteRotation));
        if (stroke is not null)
            list.AddLine(stroke, 16f, Ink, Height);
        if (clip is { } area)
        {
            list.AddScissor(area);
            list.Add(Picture(4, 100, 500, 50, 50, 0f));
            list.AddScissor(null);
        }
        list.Add(Picture(3, 600, 1150, 100, 100, 0f));
        return list;
    }

    private static DrawCommand Picture(uint texture, float x, float y, float width, float height, float rotation) => new()
    {
        Kind = CommandKind.Texture,
        Texture = new Texture2D { Id = texture, Width = (int)width, Height = (int)height },
        Source = new Rectangle(0, 0, width, height),
        Destination = new Rectangle(x, y, width, height),
        Rotation = rotation,
        Color = new RlColor(255, 255, 255, 255),
    };
}
