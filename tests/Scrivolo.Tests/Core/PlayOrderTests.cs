/*
 * Asks the game and the Python level tools for the template of every position in the default play
 * order and fails with a list of the positions where they differ. The game's list sets the length;
 * ToolsPlayOrder then runs python3 in the tools folder, which RepositoryRoot finds from the test
 * binaries' folder. The test therefore needs python3 on the path and a run from inside the
 * repository.
 */
using System.Diagnostics;
using Scrivolo.Core;
using Xunit;

namespace Scrivolo.Tests.Core;

/// <summary>The level tools name each position's template by the game's own play order, never a drifting copy.</summary>
public sealed class PlayOrderTests
{
    [Fact]
    public void The_level_tools_show_every_position_the_template_the_game_shows()
    {
        var order = GameManager.DefaultPlayOrder();

        var tools = ToolsPlayOrder(order.Count);

        // Positions count from 1 and both lists from 0, so position 1 is compared at index 0.
        var differences = Enumerable.Range(1, order.Count)
            .Where(p => tools[p - 1] != order[p - 1])
            .Select(p => $"position {p}: the game shows template {order[p - 1]}, the level tools {tools[p - 1]}")
            .ToList();
        Assert.Empty(differences);
    }

    // What tools/levels/level.py's template_number gives for positions 1 to count, asked of Python itself.
    private static int[] ToolsPlayOrder(int count)
    {
        var start = new ProcessStartInfo("python3")
        {
            WorkingDirectory = Path.Combine(RepositoryRoot(), "tools", "levels"),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("-c");
        // Python's range leaves out its upper end, hence count + 1: for 3 positions, range(1, 4)
        // gives 1, 2, 3. The import resolves because -c searches the working directory set above.
        start.ArgumentList.Add($"from level import template_number; print(' '.join(str(template_number(p)) for p in range(1, {count + 1})))");
        using var python = Process.Start(start) ?? throw new InvalidOperationException("python3 did not start; the level tools need it.");
        // Standard output is read in the background while standard error is read to its end here.
        // Reading one after the other could hang, with Python blocked on a full pipe that nobody
        // empties.
        var output = python.StandardOutput.ReadToEndAsync();
        var error = python.StandardError.ReadToEnd();
        python.WaitForExit();
        Assert.True(python.ExitCode == 0, $"The level tools' play order could not be read: {error}");
        return [.. output.Result.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse)];
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Scrivolo.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("The tests run outside the repository: no Scrivolo.slnx above " + AppContext.BaseDirectory);
    }
}
