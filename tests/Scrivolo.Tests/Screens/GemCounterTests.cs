/*
 * Checks the gem count where it is hardest to hold and to show. The formatter is tested alone with
 * plain numbers, then a real win is played close to long.MaxValue, and last the widest texts are
 * drawn with the desktop rasteriser and measured against the counter's box.
 */
using Scrivolo.Core;
using Scrivolo.Desktop.Rendering;
using Scrivolo.Screens;
using Xunit;

namespace Scrivolo.Tests.Screens;

/// <summary>
/// The gem balance at the end of its range: a reward stops it at the largest count it can hold, never turning it
/// round into a debt, and the counter shows any balance inside its box.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class GemCounterTests : IDisposable
{
    private readonly TextRasterizer rasterizer = new();
    private ScreenHost? screen;

    public void Dispose()
    {
        rasterizer.Dispose();
        screen?.Dispose();
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(99_999L, "99999")]
    [InlineData(100_000L, "100K")]
    [InlineData(123_456L, "123K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_200_000L, "1.2M")]
    [InlineData(1_239_999L, "1.23M")]
    [InlineData(12_345_678L, "12.3M")]
    [InlineData(12_345_678_901L, "12.3B")]
    [InlineData(4_560_000_000_000L, "4.56T")]
    [InlineData(1_000_000_000_000_000L, "1Qa")]
    [InlineData(999_999_999_999_999_999L, "999Qa")]
    [InlineData(long.MaxValue, "9.22Qi")]
    public void Past_five_figures_the_count_is_three_figures_and_a_unit_never_more_than_there_is(long count, string shown)
    {
        // Digits past the third are cut, not rounded: 1,239,999 is 1.239999 million and shows as
        // 1.23M, and 999,999 stays 999K instead of becoming 1M. Up to 99,999 the number is shown
        // whole.
        Assert.Equal(shown, UIManager.GemCounterText(count));
    }

    [Fact]
    public void A_reward_on_a_balance_at_the_end_of_its_range_stops_there_and_the_next_start_keeps_it()
    {
        // Only five below the limit, so adding the win's ten would wrap round to a negative number
        // if the sum were not capped.
        screen = new ScreenHost(4, coin: long.MaxValue - 5);

        screen.Win();
        screen.Host.StepSeconds(2f);

        Assert.Equal(long.MaxValue, screen.Game.playerData.coin);
        Assert.Equal(long.MaxValue, screen.Game.CoinShown);
        Assert.Equal(long.MaxValue, screen.Saved.coin);
        Assert.Equal("9.22Qi", screen.Ui.txtGem!.Content);
        // Loads the player again from the save, which must hold the largest count without losing
        // or rejecting it.
        screen.Game.LoadPlayerData();
        Assert.Equal(long.MaxValue, screen.Game.playerData.coin);
    }

    [Theory]
    [InlineData(99_999L)]
    [InlineData(999_999_999_999_999_999L)]
    [InlineData(long.MaxValue)]
    public void The_widest_counts_fit_the_counters_box_as_the_window_draws_them(long coin)
    {
        screen = new ScreenHost(4, coin: coin);
        GameManager.OnUpdateStateGemWin();
        var text = screen.Ui.txtGem!;
        var size = (int)MathF.Round(text.FontSize * text.Node.LossyScale.Y);
        var box = text.CanvasQuad;

        // Rendered with the box given, so the text may shrink as it does in the window, and the
        // width is measured after that.
        using var bitmap = rasterizer.Render(text.Content, size, box.AxisX.Length(), box.AxisY.Length(), text.Alignment);

        Assert.True(bitmap.Width - 2 * TextRasterizer.Pad <= box.AxisX.Length() + 0.5f,
            $"\"{text.Content}\" is {bitmap.Width - 2 * TextRasterizer.Pad} pixels wide in a box of {box.AxisX.Length()}");
    }
}
