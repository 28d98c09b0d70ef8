using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Foundation;
using Scrivolo.Screens;
using Scrivolo.Services;
using Scrivolo.Services.Ads;

namespace Scrivolo.Boot;

/// <summary>
/// The game's composition root: what a host does to run the game in an engine. It builds the services once from the
/// options, hands them to the engine, registers the scenes, and lets the services go at the end.
/// </summary>
public static class GameBoot
{
    /// <summary>The scene the game opens with: the loading screen, or the game scene straight away for the design tool.</summary>
    public static string FirstScene(GameOptions options) => options.Tool is null ? LoadingScene.Name : GameplayScene.Name;

    /// <summary>Builds the services, hands them to <paramref name="engine"/> and registers every scene of the game.</summary>
    public static GameServices Configure(GameEngine engine, GameOptions options)
    {
        var services = GameServices.Build(engine, options);
        Attach(engine, services);
        var gameplay = new GameplaySettings { IsTool = options.Tool is not null, ToolFolders = options.Tool };
        GameplayScene.Register(engine, gameplay);
        LoadingScene.Register(engine, gameplay);
        StackDemoScene.Register(engine.Scenes);
        AdPreviewScenes.Register(engine);
        return services;
    }

    /// <summary>Hands <paramref name="services"/> to <paramref name="engine"/>, where the game's code and its scene singletons find them.</summary>
    public static void Attach(GameEngine engine, GameServices services)
    {
        engine.Provide(services);
        SingletonHome.Set(engine);
    }

    /// <summary>Saves what is pending and flushes the services; call it once when the game quits.</summary>
    public static void Shutdown(GameEngine engine)
    {
        engine.Preferences.Save();
        engine.Services().Dispose();
    }
}
