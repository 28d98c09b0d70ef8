/*
 * Checks how a package identifier is validated, how it becomes a store link, and that the desktop
 * opener turns down other links.
 */
using Scrivolo.Desktop.Platform;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Screens;
using Xunit;

namespace Scrivolo.Tests.Screens;

public sealed class StoreLinkTests
{
    /// <summary>
    /// A valid identifier has at least two parts joined by single dots. Digits and underscores may
    /// stand inside a part, but a part may not be empty or begin with a digit. The newline case
    /// matters because $ in a .NET pattern also matches before a final newline.
    /// </summary>
    [Theory]
    [InlineData("com.scrivolo.game", true)]
    [InlineData("org.example.draw_it2", true)]
    [InlineData("scrivolo", false)]
    [InlineData("com..scrivolo", false)]
    [InlineData("com.2scrivolo", false)]
    [InlineData("com.scrivolo.game&x=1", false)]
    [InlineData("com.scrivolo.game\n", false)]
    [InlineData("", false)]
    public void Only_dot_separated_names_are_package_identifiers(string text, bool valid) =>
        Assert.Equal(valid, StoreLink.IsPackageId(text));

    [Fact]
    public void The_store_link_is_the_market_page_of_the_package_and_nothing_else_counts_as_one()
    {
        Assert.Equal("market://details?id=com.scrivolo.game", StoreLink.For("com.scrivolo.game"));
        Assert.True(StoreLink.IsStoreLink("market://details?id=com.scrivolo.game"));
        Assert.False(StoreLink.IsStoreLink("https://example.com/?id=com.scrivolo.game"));
        Assert.False(StoreLink.IsStoreLink("market://details?id=com.scrivolo.game --help"));
        Assert.Throws<ArgumentException>(() => StoreLink.For("../../etc"));
    }

    [Fact]
    public void The_desktop_opener_refuses_any_other_link_before_it_starts_anything()
    {
        var log = new RecordingLogSink();
        using var capture = Log.Capture(log);

        new DesktopUrlOpener().Open("https://example.com/");

        // Exactly one line is captured, so the refusal is logged and nothing else is.
        Assert.Equal("Only the game's store link is opened; another link was refused.", Assert.Single(log.Lines));
    }
}
