/*
 * Stores altered progress text in the preferences, has the game load it, and requires a playable
 * record whatever the text was. The loaded record is then saved and loaded again, and must come
 * back the same. One game and one preference store serve all inputs, so the callback resets the
 * clock at its start and deletes the entry set aside at its end.
 */
using System.Text;
using Scrivolo.Core;
using Scrivolo.Tests.Core;
using Xunit;
using Xunit.Abstractions;

namespace Scrivolo.Tests.Hardening;

[Collection(GameStateCollection.Name)]
public sealed class ProgressRecordFuzzTests(ITestOutputHelper output) : IDisposable
{
    private static readonly string[] Tokens = ["\"level\":", "\"levelHw\":", "\"coin\":", "\"gem\":", "\"hint\":", "\"pencilIdCurrent\":", "\"pencilDrawList\":", "[1,5]", "/* */", "//"];

    private readonly PlayHost play = new(levelMax: 10);

    public void Dispose() => play.Dispose();

    [Fact]
    public void Stored_progress_reads_as_a_playable_record_or_is_kept_aside_for_the_first_run_values()
    {
        var game = play.Game;
        var preferences = play.Host.Engine.Preferences;
        var clock = play.Host.Clock;
        var start = clock.Now;
        // Has to match the key under which the game sets unreadable text aside, which carries the
        // time to the second. It is worked out once because the clock is put back to start for
        // each input.
        var setAside = GameManager.SAVEDPLAYERDATA + "_unreadable_" + start.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);

        var run = new Fuzzer(FuzzBudget.Seed, FuzzBudget.PerReader, maxLength: 2048).Run(Samples(), Tokens, bytes =>
        {
            // The clock stands still, so an unreadable entry is always kept under the same key, and forgotten after.
            clock.Now = start;
            var text = Encoding.UTF8.GetString(bytes);
            preferences.SetString(GameManager.SAVEDPLAYERDATA, text);
            game.LoadPlayerData();
            var data = game.playerData;
            // These bounds hold for refused and partial text as well: {"level":3} names no list,
            // yet pencilDrawList must not be null.
            if (data.level < 1 || data.levelHw < 1 || data.coin < 0 || data.pencilDrawList is null)
                return $"the record read is not playable: level {data.level}, levelHw {data.levelHw}, coin {data.coin}";
            // What is read is what is written back, and it reads again the same.
            game.SavePlayerData();
            var saved = preferences.GetString(GameManager.SAVEDPLAYERDATA);
            game.LoadPlayerData();
            // The second load must leave the stored text as it was saved, besides giving the same
            // level and coin.
            if (preferences.GetString(GameManager.SAVEDPLAYERDATA) != saved || game.playerData.level != data.level || game.playerData.coin != data.coin)
                return "the record saved does not read back the same";
            play.Host.Step();
            preferences.DeleteKey(setAside);
            return null;
        });

        output.WriteLine(run.Describe("Progress record"));
        Assert.True(run.Faults.Count == 0, run.Describe("Progress record"));
    }

    /// <summary>
    /// The samples are a first-run record, one whose coin value of 9,000,000,000 is beyond a 32-bit
    /// integer, and one that gives the level alone.
    /// </summary>
    private static List<byte[]> Samples() =>
    [
        Encoding.UTF8.GetBytes("""{"level":1,"levelHw":1,"coin":0,"gem":0,"hint":0,"pencilIdCurrent":1,"pencilDrawList":[]}"""),
        Encoding.UTF8.GetBytes("""{"level":7,"levelHw":2,"coin":9000000000,"gem":3,"hint":4,"pencilIdCurrent":5,"pencilDrawList":[1,5]}"""),
        Encoding.UTF8.GetBytes("""{"level":3}"""),
    ];
}
