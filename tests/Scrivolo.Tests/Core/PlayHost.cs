using System.Numerics;
using Scrivolo.Boot;
using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Engine.Diagnostics;
using Scrivolo.Engine.Hosting;
using Scrivolo.Services;

namespace Scrivolo.Tests.Core;

/// <summary>
/// The game scene on a headless host over the test levels: position 1 needs all four corners, 2 accepts a 3-unit
/// straight line, 3 needs no corner (and has the win extras), 4 has no template, 5 has no record. Each target is a
/// 4 × 4 square on the world origin, which is canvas (360, 640) at 100 pixels a unit.
/// </summary>
internal sealed class PlayHost : IDisposable
{
    public static readonly Vector2 Centre = new(360f, 640f);

    private readonly GameHost game;

    // assets names a folder of other test levels under the fixtures, used instead of the ones described above;
    // tool opens the scene in the level design tool, writing into those folders.
    public PlayHost(int levelMax = 3, string? savedProgress = null, RuntimePlatform platform = RuntimePlatform.Desktop,
        Action<HeadlessHost>? beforeLoad = null, string assets = "", DesignToolFolders? tool = null)
    {
        game = new GameHost(new HeadlessOptions
        {
            AssetsRoot = Path.Combine(AppContext.BaseDirectory, "Fixtures", assets),
            Platform = platform,
        });
        if (savedProgress is not null)
            Host.Engine.Preferences.SetString(GameManager.SAVEDPLAYERDATA, savedProgress);
        beforeLoad?.Invoke(Host);
        // The controller on its own, as the level verifier plays it; the game screen has its own host.
        GameplayScene.Register(Host.Engine, new GameplaySettings { LevelMax = levelMax, IsTool = tool is not null, ToolFolders = tool, GameScreen = false });
        Host.Engine.Scenes.Load(GameplayScene.Name);
        Host.Step();
    }

    public HeadlessHost Host => game.Host;

    public GameServices Services => game.Services;

    public RecordingLogSink LogLines => game.LogLines;

    public GameManager Game => GameManager.Instance!;

    public string SavedProgress => Host.Engine.Preferences.GetString(GameManager.SAVEDPLAYERDATA);

    /// <summary>A closed circle around the target's centre, in canvas pixels; radius 180 reaches every corner's band.</summary>
    public static List<Vector2> Circle(float radius = 180f, int points = 40)
    {
        var path = new List<Vector2>(points + 1);
        for (var i = 0; i <= points; i++)
        {
            // Offset by half a step so no point lies on a centre line.
            var angle = (i + 0.5f) / points * MathF.Tau;
            path.Add(Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
        return path;
    }

    /// <summary>The same canvas point held for <paramref name="frames"/> frames.</summary>
    public static List<Vector2> Hold(Vector2 at, int frames) => [.. Enumerable.Repeat(at, frames)];

    public void Drag(IReadOnlyList<Vector2> path) => Host.Drag(path);

    public void Dispose() => game.Dispose();
}
