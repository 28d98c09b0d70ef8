using Scrivolo.Core;
using Scrivolo.Engine;
using Scrivolo.Services;

namespace Scrivolo.Screens;

/// <summary>What a host does to run the game: register its scenes, pick the first one, and let the services go at the end.</summary>
public static class GameBoot
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = GameplayScene.Name;

    /// <summary>Registers every scene of the game (and the pieces they load by name).</summary>
    public static void Configure(GameEngine engine)
    {
        GameplayScene.Register(engine);
        StackDemoScene.Register(engine.Scenes);
        AdPreviewScenes.Register(engine.Scenes);
    }

    /// <summary>Saves what is pending and flushes the services; call it once when the game quits.</summary>
    public static void Shutdown(GameEngine engine)
    {
        engine.Preferences.Save();
        OutsideServices.Shutdown();
    }
}
