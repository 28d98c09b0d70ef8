using System.Text.Json;
using Scrivolo.Boot;
using Scrivolo.Engine;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Engine.Resources;
using Scrivolo.Foundation;
using Scrivolo.Services;

namespace Scrivolo.Core;

/// <summary>
/// One level on an engine by itself, for the tools that check or picture every level: the player's progress is the
/// position, so the position's own record judges it; the level is loaded even past the playable ones, on the bare
/// board (the game screen's tutorial would hold a later level's drawing back). Disposing lets the services go.
/// </summary>
public sealed class LevelStage : IDisposable
{
    private readonly GameServices services;

    private LevelStage(GameServices services, GameManager game)
    {
        this.services = services;
        Game = game;
    }

    public GameManager Game { get; }

    /// <summary>Normal positions 1 to <paramref name="levelMax"/> and any further ones the normal catalogue has a
    /// record for (levels made but not yet playable), then every Halloween position with a record.</summary>
    public static List<LevelPosition> All(string assetsRoot, int levelMax)
    {
        var resources = new ResourceStore(assetsRoot);
        var normal = Enumerable.Range(1, levelMax).Concat(Ids(resources, DataLevels.NormalResource)).Distinct().Order();
        var halloween = Ids(resources, DataLevels.HalloweenResource).Distinct().Order();
        return [.. normal.Select(p => new LevelPosition(p, false)), .. halloween.Select(p => new LevelPosition(p, true))];
    }

    /// <summary>Loads the game scene showing <paramref name="position"/>; the caller steps the engine.</summary>
    public static LevelStage Open(GameEngine engine, int levelMax, LevelPosition position)
    {
        var services = GameServices.Build(engine, new GameOptions());
        try
        {
            GameBoot.Attach(engine, services);
            // A Halloween level is shown as to a player past the first level, whose own hint would come up on it.
            var progress = new PlayerData
            {
                level = position.IsHalloween ? 2 : position.Number,
                levelHw = position.IsHalloween ? position.Number : 1,
            };
            engine.Preferences.SetString(GameManager.SAVEDPLAYERDATA, JsonSerializer.Serialize(progress, CoreJsonContext.Default.PlayerData));
            var settings = new GameplaySettings
            {
                LevelMax = Math.Max(levelMax, position.Number),
                IsHalloween = position.IsHalloween,
                GameScreen = false,
            };
            GameplayScene.Register(engine, settings);
            engine.Scenes.Load(GameplayScene.Name);
            return new LevelStage(services, GameManager.Instance ?? throw new InvalidOperationException("The game scene has no game controller."));
        }
        catch
        {
            services.Dispose();
            throw;
        }
    }

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Runs <paramref name="work"/> on <paramref name="position"/> loaded on a fresh headless host over
    /// <paramref name="assetsRoot"/>, stepped once so the level shows, with its log lines captured; then lets the
    /// host, its services and the game's static state go, whatever happened.
    /// </summary>
    public static T OnFreshHost<T>(string assetsRoot, int levelMax, LevelPosition position, Func<HeadlessHost, GameManager, RecordingLogSink, T> work)
    {
        StaticState.ResetAll();
        var log = new RecordingLogSink();
        using var capture = Log.Capture(log);
        var host = new HeadlessHost(new HeadlessOptions { AssetsRoot = assetsRoot });
        LevelStage? stage = null;
        try
        {
            stage = Open(host.Engine, levelMax, position);
            host.Step();
            return work(host, stage.Game, log);
        }
        finally
        {
            // Lets the outside services write what they hold before their data folder goes.
            stage?.Dispose();
            StaticState.ResetAll();
            host.Dispose();
        }
    }

    private static IEnumerable<int> Ids(ResourceStore resources, string catalogue) =>
        resources.Exists(catalogue) ? DataLevels.Load(resources, catalogue).levels.Select(l => l.id).Where(id => id > 0) : [];
}
