using System.Numerics;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Rendering;
using Scrivolo.Engine.Resources;
using Scrivolo.Engine.Storage;
using Scrivolo.Engine.Timing;
using Scrivolo.Services;
using Scrivolo.Services.Analytics;
using Scrivolo.Services.RemoteConfig;

namespace Scrivolo.PlayLoop;

/// <summary>
/// The game playing itself over one data folder until it is killed: it wins each level with its stored solution, earns a
/// gem per win (and, once every level is won, per frame), and saves as it goes, through the game's real storage (the
/// preference file replaced atomically, the analytics database). It says on standard output what it knows is on disk:
/// "session ID" once started, "saved LEVEL COINS" after a frame whose saves are written, and "analytics N" once the
/// first N events of the session are written. The crash-safety test kills it with SIGKILL at random moments.
/// </summary>
internal static class Program
{
    private const float FrameDelta = 1f / 60f;
    private const int FramesPerAnalyticsFlush = 8;

    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Give the data folder to play in.");
            return 2;
        }
        var folder = args[0];
        Directory.CreateDirectory(folder);
        var clock = new SystemClock();
        var preferences = new PreferenceStore(new FilePreferenceStorage(Path.Combine(folder, FilePreferenceStorage.FileName), clock));
        var engine = new GameEngine(new EngineServices(
            clock, preferences, new ResourceStore(ResourceStore.DefaultRoot), new RecordingRenderer(), new RecordingAudioDevice(isReady: false, record: false), folder));
        var services = GameBoot.Configure(engine, new GameOptions());
        engine.Scenes.Load(GameplayScene.Name);
        var loop = new Loop(engine, services);
        loop.Frame();
        Console.Out.WriteLine($"session {services.Session}");
        Console.Out.Flush();
        while (true)
            loop.Round();
    }

    private sealed class Loop(GameEngine engine, GameServices services)
    {
        private (int Level, long Coins) reported = (-1, -1);
        private int frames;

        private GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game scene has no controller.");

        public void Round()
        {
            var game = Game;
            if (game.playerData.level <= game.LevelMax && game.objlevel?.GetBehaviourInChildren<LevelSolution>() is { } solution)
            {
                Drag(solution.solution);
                if (game.IsWin)
                    Earn(game);
                game.ResetDataLevel();
                Frame();
                return;
            }
            Earn(game);
            Frame();
        }

        public void Frame()
        {
            engine.Frame(FrameDelta);
            var progress = Game.playerData;
            // The frame ends with the preference file written: what was saved before it is now on disk.
            if (!engine.Preferences.IsDirty && (progress.level, progress.coin) != reported && Stored() is { } stored)
            {
                reported = stored;
                Say($"saved {stored.Level} {stored.Coins}");
            }
            if (++frames % FramesPerAnalyticsFlush == 0)
            {
                var logged = services.Recorder.Events.Count;
                if (logged < AnalyticsRecorder.Capacity && services.Analytics.Flush(TimeSpan.FromSeconds(5)))
                    Say($"analytics {logged}");
            }
        }

        // A gem per win, as the reward would; logged like every change the game makes.
        private void Earn(GameManager game)
        {
            game.playerData.coin += 1;
            game.SavePlayerData();
            RemoteConfigManager.Instance.LogEvent("gem_saved");
        }

        // What the progress entry held when the frame ended, as the store wrote it.
        private (int Level, long Coins)? Stored()
        {
            var text = engine.Preferences.GetString(GameManager.SAVEDPLAYERDATA);
            if (text.Length == 0)
                return null;
            using var json = System.Text.Json.JsonDocument.Parse(text);
            return (json.RootElement.GetProperty("level").GetInt32(), json.RootElement.GetProperty("coin").GetInt64());
        }

        private void Drag(IReadOnlyList<Vector2> path)
        {
            for (var i = 0; i < path.Count; i++)
            {
                engine.Input.Feed(path[i], true);
                Frame();
            }
            engine.Input.Feed(path[^1], false);
            Frame();
        }

        private static void Say(string line)
        {
            Console.Out.WriteLine(line);
            Console.Out.Flush();
        }
    }
}
