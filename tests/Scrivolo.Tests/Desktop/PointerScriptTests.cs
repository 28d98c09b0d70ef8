/*
 * Checks how a pointer script's text is parsed into steps and how those steps are then played back
 * frame by frame. The parsing tests go through one helper that fixes the file name, the portrait
 * canvas and the last frame, and they compare either the resulting steps or the message of the
 * UsageException. The playback test feeds parsed steps to a ScriptedPointer and records its state
 * after each advance. One test takes its script from the repository's README, so editing that
 * document can fail it.
 */
using System.Numerics;
using Scrivolo.Desktop.CommandLine;
using Scrivolo.Engine;
using Xunit;

namespace Scrivolo.Tests.Desktop;

public sealed class PointerScriptTests
{
    /// <summary>
    /// The error tests depend on these fixed values: "moves.txt" is quoted in the expected
    /// messages, and the default last frame of 100 is what makes frame 101 too late.
    /// </summary>
    private static PointerScript Parse(string text, int lastFrame = 100) =>
        PointerScript.Parse(text, "moves.txt", CanvasSize.Portrait, lastFrame);

    [Fact]
    public void Lines_become_steps_and_comments_and_blank_lines_are_skipped()
    {
        // Mixes leading, trailing and repeated spaces, an empty line and both kinds of line
        // ending, so none of them may reach a step.
        var script = Parse("# drag\n\n 2 down 10 20.5\r\n3 move 720 1280\n  4   up  \n");

        Assert.Equal(
            [
                new PointerStep(2, PointerAction.Down, new Vector2(10f, 20.5f)),
                new PointerStep(3, PointerAction.Move, new Vector2(720f, 1280f)),
                new PointerStep(4, PointerAction.Up, default),
            ],
            script.Steps);
    }

    [Theory]
    [InlineData("1 down 1 1\n1 up", 2, "frame 1 does not come after frame 1")]
    [InlineData("zero down 1 1", 1, "\"zero\" is not a frame number")]
    [InlineData("0 down 1 1", 1, "\"0\" is not a frame number")]
    [InlineData("101 down 1 1", 1, "frame 101 comes after the last frame (100)")]
    [InlineData("# ok\n5 jump 1 1", 2, "\"jump\" is not an action")]
    [InlineData("5", 1, "\"\" is not an action")]
    [InlineData("5 down 1", 1, "\"down\" needs a position")]
    [InlineData("5 move", 1, "\"move\" needs a position")]
    [InlineData("5 up 3 4", 1, "\"up\" takes no position")]
    [InlineData("5 down a 4", 1, "x \"a\" is not a number")]
    [InlineData("5 down 4 NaN", 1, "y \"NaN\" is not a number")]
    [InlineData("5 down 721 4", 1, "x 721 is outside the canvas (0 to 720)")]
    [InlineData("5 down 4 -1", 1, "y -1 is outside the canvas (0 to 1280)")]
    public void A_bad_line_is_named_with_its_number(string text, int line, string problem)
    {
        var error = Assert.Throws<UsageException>(() => Parse(text));

        Assert.StartsWith($"Pointer script \"moves.txt\", line {line}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.EndsWith(".", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("10 down 360 640        # press at (360, 640)")]
    [InlineData("10 down 360 640#no space before it")]
    [InlineData("  # a whole line\n10 down 360 640 # and the rest of one")]
    public void A_hash_starts_a_comment_wherever_it_stands(string text)
    {
        var script = Parse(text);

        Assert.Equal([new PointerStep(10, PointerAction.Down, new Vector2(360f, 640f))], script.Steps);
    }

    [Fact]
    public void The_example_in_the_readme_runs_as_it_stands()
    {
        // Line endings are made uniform first, because the search for the opening fence below
        // needs a bare \n after it.
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        var section = readme[readme.IndexOf("### Pointer scripts", StringComparison.Ordinal)..];
        // The 4 skips the three backticks and the newline. The opening fence must carry no
        // language name, or this would match a later fence.
        var start = section.IndexOf("```\n", StringComparison.Ordinal) + 4;
        var example = section[start..section.IndexOf("```", start, StringComparison.Ordinal)];

        var script = Parse(example);

        Assert.Equal([PointerAction.Down, PointerAction.Move, PointerAction.Move, PointerAction.Up], script.Steps.Select(s => s.Action));
        Assert.Equal(new Vector2(360f, 640f), script.Steps[0].Position);
    }

    [Theory]
    [InlineData("1 down {0} 5", 'x')]
    [InlineData("1 down 5 {0}", '9')]
    [InlineData("{0} down 5 5", 'z')]
    [InlineData("1 {0} 5 5", 'q')]
    public void A_runaway_word_is_quoted_only_in_part(string line, char letter)
    {
        // The run of nines is all digits, yet it too must be quoted as a shortened word.
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, line, new string(letter, 1_000_000));

        var error = Assert.Throws<UsageException>(() => Parse(text));

        Assert.True(error.Message.Length < 200, $"the message is {error.Message.Length} characters long");
        Assert.Contains(new string(letter, 32) + "…", error.Message, StringComparison.Ordinal);
        Assert.Contains("(1000000 characters)", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_player_holds_each_state_until_the_next_step()
    {
        var pointer = new ScriptedPointer(Parse("3 move 5 5\n5 down 10 10\n7 move 20 30\n9 up"));
        var seen = new List<(int Frame, Vector2 Position, bool Down)>();

        for (var frame = 1; frame <= 10; frame++)
        {
            // Advance comes before the reads, so a step already shows on its own frame: the press
            // at 5 is seen at 5.
            pointer.Advance(frame);
            seen.Add((frame, pointer.Position, pointer.Down));
        }

        // The up step carries no position, so frames 9 and 10 must keep (20, 30) from the last
        // move, not fall back to zero.
        Assert.Equal(
            [
                (1, Vector2.Zero, false), (2, Vector2.Zero, false),
                (3, new Vector2(5, 5), false), (4, new Vector2(5, 5), false),
                (5, new Vector2(10, 10), true), (6, new Vector2(10, 10), true),
                (7, new Vector2(20, 30), true), (8, new Vector2(20, 30), true),
                (9, new Vector2(20, 30), false), (10, new Vector2(20, 30), false),
            ],
            seen);
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder towards the root, where Parent is null and the
        // loop ends.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Scrivolo.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Scrivolo.slnx above " + AppContext.BaseDirectory);
    }
}
