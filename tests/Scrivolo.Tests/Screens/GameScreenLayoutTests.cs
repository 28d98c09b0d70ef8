/*
 * Brings the game screen into one state after another and measures what is visible in each. A test
 * builds a ScreenHost, opens panels or popups, lets time pass and hands a root node to
 * AssertLaidOut. That walks the nodes given by ActiveElements, checks each element's place on the
 * canvas and renders each text to measure it. With shrinks set, AssertFits judges the text by the
 * size it shrinks to instead of its full size.
 */
using Scrivolo.Desktop.Rendering;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Ui;
using Scrivolo.Screens;
using Scrivolo.Settings;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>
/// The screen as the window shows it: every control on the canvas and clear of the banner strip, every text asked for
/// at least 24 canvas pixels (18 in a 540 × 960 window) and, drawn with the desktop's own text rasteriser, inside its
/// box: in English at its own size, in every other language at most shrunk to its floor and never below 20 pixels.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GameScreenLayoutTests : IDisposable
{
    /// <summary>The banner strip and a margin above it, which only full-screen covers may reach into.</summary>
    private const float BottomClear = 160f;

    private const float SmallestText = 24f;
    private const int SmallestShrunkText = 20;

    private readonly TextRasterizer rasterizer = new();
    /// <summary>
    /// Set by each test before anything else. Dispose reaches only the host held here at the end,
    /// so a test that builds a second one must dispose the first itself.
    /// </summary>
    private ScreenHost screen = null!;

    public void Dispose()
    {
        rasterizer.Dispose();
        screen.Dispose();
    }

    [Fact]
    public void The_board_with_its_panel_open_and_the_next_button_shown_fits_the_window()
    {
        screen = new ScreenHost(4);
        screen.Ui.ButtonSetting();
        screen.Win();
        // Elements still scaled to zero are passed over by ActiveElements, so time has to pass for
        // the win's controls to grow before they are measured.
        screen.Host.StepSeconds(1.5f);

        AssertLaidOut(screen.Ui.Node);
        // The level's title, and the win's rating under it.
        AssertLaidOut(screen.Game.txtLevel.Node.Parent!, atLeast: 1);
        Assert.InRange(screen.Ui.Node.Find("StrokeRating")!.GetBehaviour<StrokeRating>()!.Shown, 1, 3);
    }

    [Theory]
    [InlineData("rate")]
    [InlineData("internet")]
    [InlineData("ad break")]
    public void Each_popup_fits_the_window(string popup)
    {
        screen = new ScreenHost(4, "network=off");
        var node = popup switch
        {
            "rate" => screen.Ui.popupRate!,
            "internet" => screen.Ui.popupInternet!,
            _ => screen.Ui.popupLoadingAds!,
        };
        // The popup is switched on directly, without the game flow that would open it, so the
        // layout is checked whatever the ad service would do.
        node.SetActive(true);
        screen.Host.StepSeconds(0.5f);
        // The close button is switched on by hand because inactive nodes are not measured, and it
        // must fit as well.
        node.Find("Root/Close")!.SetActive(true);

        AssertLaidOut(node);
    }

    [Theory]
    [InlineData("level list", false)]
    [InlineData("level list", true)]
    [InlineData("pen shop", false)]
    public void The_level_list_and_the_pen_shop_fit_the_window(string panel, bool halloween)
    {
        screen = new ScreenHost(148, coin: 2500, levelHw: 2, halloween: halloween, levelMax: 150);
        if (panel == "level list")
            screen.Ui.ButtonSelectLevel();
        else
            screen.Ui.ButtonSelectPen();
        screen.Host.StepSeconds(0.5f);
        var node = panel == "level list" ? screen.Ui.uiSelectLevel! : screen.Ui.uiSelectPen!;

        // The list is longer than its viewport, so entries whose centre lies outside Root/Viewport
        // are left out of the check.
        AssertLaidOut(node, within: node.Find("Root/Viewport"));
        AssertLaidOut(screen.Ui.Node.Find("GemCounter")!);
    }

    [Fact]
    public void The_coming_soon_panel_and_the_tutorial_fit_the_window()
    {
        screen = new ScreenHost(11);
        AssertLaidOut(screen.Ui.Node);
        // The first host goes before the second is built, as the field can hold only one for
        // Dispose.
        screen.Dispose();

        screen = new ScreenHost(2);
        screen.Host.StepSeconds(1.5f);
        AssertLaidOut(screen.Ui.Node);
    }

    /// <summary>
    /// Gives the theory below one case for each entry of LanguageNames.All.
    /// </summary>
    public static TheoryData<Definitions> Languages() => [.. LanguageNames.All];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_the_screen_its_panels_and_popups_fits_its_box_in_every_language(Definitions language)
    {
        // The language is stored as its enum number before the screen is built, so the texts start
        // out in it; the next assert makes sure the choice was taken up.
        screen = new ScreenHost(4, coin: 2500, preferences: new() { [Config.Language] = (int)language });
        Assert.Equal(language, GameTexts.Current);
        var ui = screen.Ui;
        ui.ButtonSetting();
        screen.Win();
        screen.Host.StepSeconds(1.5f);
        AssertLaidOut(ui.Node, shrinks: true);
        AssertLaidOut(screen.Game.txtLevel.Node.Parent!, shrinks: true, atLeast: 1);

        // The texts shown only at times: every rating word, both lines after a failed stroke, the tutorial's tip,
        // the instruction, the end of the levels.
        var rating = ui.Node.Find("StrokeRating")!.GetBehaviour<StrokeRating>()!;
        var failLine = ui.Node.Find("FailLine/Line")!.GetBehaviour<LocalizedText>()!;
        // Zip pairs each rating word with a failure line and stops at the shorter list. The lines
        // are filled up to three by repeating FailShape, so a fourth word would need a fourth line
        // here to be checked.
        foreach (var (word, line) in StrokeRating.Words.Zip([ScreenTexts.FailShape, ScreenTexts.FailPlace, ScreenTexts.FailShape]))
        {
            rating.word!.Show(word);
            failLine.Show(line);
            AssertLaidOut(rating.Node, shrinks: true);
            AssertLaidOut(failLine.Node.Parent!, shrinks: true, atLeast: 1);
        }
        ui.shadownTut!.SetActive(true);
        ui.Node.Find("Instruction")!.GetBehaviour<CanvasGroup>()!.Alpha = 1f;
        ui.comingSoon.SetActive(true);
        screen.Host.Step();
        AssertLaidOut(ui.Node, shrinks: true);
        // And its words at the very end of the game.
        var end = ui.comingSoon.GetBehaviour<ComingSoonPanel>()!;
        // The panel's normal words were measured just above; these are put in by hand, since level
        // 4 is not the end of the play order.
        end.title!.Show(ScreenTexts.AllDoneTitle);
        end.line!.Show(ScreenTexts.AllDoneLine);
        AssertLaidOut(ui.comingSoon, shrinks: true);
        ui.comingSoon.SetActive(false);

        foreach (var popup in new[] { ui.popupRate!, ui.popupInternet!, ui.popupLoadingAds!, ui.popupLanguage! })
        {
            popup.SetActive(true);
            screen.Host.StepSeconds(0.5f);
            popup.Find("Root/Close")!.SetActive(true);
            AssertLaidOut(popup, shrinks: true);
            // Hidden again so that only one popup is open while its layout is measured.
            popup.SetActive(false);
        }
        ui.ButtonSelectLevel();
        screen.Host.StepSeconds(0.5f);
        AssertLaidOut(ui.uiSelectLevel!, within: ui.uiSelectLevel!.Find("Root/Viewport"), shrinks: true);
        ui.ButtonBackLevel();
        ui.ButtonSelectPen();
        screen.Host.StepSeconds(0.5f);
        AssertLaidOut(ui.uiSelectPen!, within: ui.uiSelectPen!.Find("Root/Viewport"), shrinks: true);
    }

    // Below a clipping viewport, only what shows in it must fit; the rest is clipped away.
    private void AssertLaidOut(Node root, Node? within = null, bool shrinks = false, int atLeast = 2)
    {
        // Counts what was really measured. Without it, a root that is inactive or empty would pass
        // with nothing checked.
        var checkedElements = 0;
        // Stays null when no viewport is given or its node has no UiElement, and then nothing is
        // left out as clipped.
        var clip = within?.GetBehaviour<UiElement>() is { } viewport ? ClipRect.Around(viewport.CanvasQuad) : (ClipRect?)null;
        foreach (var element in ActiveElements(root))
        {
            // The centre decides: a row cut by the viewport's edge is checked in full while its
            // centre is inside, and skipped once its centre is outside.
            if (clip is { } area && within is not null && IsBelow(element.Node, within) && !area.Contains(element.CanvasQuad.Center))
                continue;
            checkedElements++;
            var quad = element.CanvasQuad;
            // Takes the smaller and larger coordinates of two opposite corners, which bound the
            // quad as long as its axes run along the canvas. An origin of (100, 300) with axes
            // (200, 0) and (0, 80) gives (100, 300) to (300, 380); an axis pointing the other way
            // gives the same kind of box.
            var min = System.Numerics.Vector2.Min(quad.Origin, quad.Origin + quad.AxisX + quad.AxisY);
            var max = System.Numerics.Vector2.Max(quad.Origin, quad.Origin + quad.AxisX + quad.AxisY);
            var where = element.Node.Path;
            // The canvas is 720 by 1280, with half a pixel of tolerance on each side for rounding.
            Assert.True(min.X >= -0.5f && max.X <= 720.5f && min.Y >= -0.5f && max.Y <= 1280.5f, $"{where} leaves the canvas: {min} to {max}");
            // Covers may reach into the strip, but only when they fill the canvas in both
            // directions to within one pixel.
            var fullScreen = max.X - min.X >= 719f && max.Y - min.Y >= 1279f;
            Assert.True(fullScreen || min.Y >= BottomClear, $"{where} reaches into the banner strip: its bottom is at {min.Y}");
            if (element is not Text { Content.Length: > 0 } text)
                continue;
            // The node's whole scale counts, not just the font size: a 48 pixel font under a scale
            // of 0.5 is 24 pixels and just passes.
            var size = text.FontSize * text.Node.LossyScale.Y;
            Assert.True(size >= SmallestText, $"{where} \"{text.Content}\" is {size} pixels high");
            if (shrinks)
            {
                AssertFits(text, where, (int)MathF.Round(size), quad.AxisX.Length(), quad.AxisY.Length());
                continue;
            }
            using var bitmap = rasterizer.Render(text.Content, (int)MathF.Round(size));
            // The bitmap has padding on both sides of the text, so it is taken off twice to leave
            // the width of the glyphs.
            var width = bitmap.Width - 2 * TextRasterizer.Pad;
            Assert.True(width <= quad.AxisX.Length() + 0.5f, $"{where} \"{text.Content}\" is {width} pixels wide in a box of {quad.AxisX.Length()}");
        }
        Assert.True(checkedElements >= atLeast, $"only {checkedElements} elements under {root.Path}");
    }

    // Drawn as the window draws it: shrunk, if it must, to a size it fits at, which is never below the floors.
    private void AssertFits(Text text, string where, int size, float boxWidth, float boxHeight)
    {
        // Both calls get the same size and box, so the size judged here is the one the bitmap
        // below is drawn at.
        var fitted = rasterizer.FittedSize(text.Content, size, boxWidth, boxHeight);
        using var bitmap = rasterizer.Render(text.Content, size, boxWidth, boxHeight, text.Alignment);
        var width = bitmap.Width - 2 * TextRasterizer.Pad;
        var lines = text.Content.Split('\n').Length;
        Assert.True(fitted >= SmallestShrunkText, $"{where} \"{text.Content}\" shrinks to {fitted} pixels to fit its box of {boxWidth}");
        // The lines are counted from the line breaks in the content, so the height check covers
        // them together, not just one line.
        Assert.True(TextFit.Fits(width, lines, fitted, boxWidth + 0.5f, boxHeight + 0.5f),
            $"{where} \"{text.Content}\" is {width} pixels wide in {lines} lines of {fitted} pixels, in a box of {boxWidth} × {boxHeight}");
    }

    /// <summary>
    /// Starts at the parent, so a node is not below itself and the viewport's own element is always
    /// measured.
    /// </summary>
    private static bool IsBelow(Node node, Node ancestor)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n == ancestor)
                return true;
        return false;
    }

    /// <summary>
    /// Yields the node's own elements before those of its children. An inactive node ends the walk
    /// for its whole subtree.
    /// </summary>
    private static IEnumerable<UiElement> ActiveElements(Node node)
    {
        if (!node.ActiveInHierarchy)
            yield break;
        foreach (var behaviour in node.Behaviours)
            // Collapsed buttons and see-through images take no room on screen.
            if (behaviour is UiElement { IsActiveAndEnabled: true } element && element.Node.LossyScale is { X: > 0f, Y: > 0f }
                && element is not Image { Color.A: 0f })
                yield return element;
        foreach (var child in node.Children)
            foreach (var element in ActiveElements(child))
                yield return element;
    }
}
