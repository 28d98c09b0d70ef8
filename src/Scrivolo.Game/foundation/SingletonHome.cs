using Scrivolo.Engine;

namespace Scrivolo.Foundation;

/// <summary>
/// The engine in whose scenes <see cref="Singleton{T}.Instance"/> searches and creates. It is static state like the
/// instances themselves: the boot that gives them an engine (the game's, or a test host's) sets it, and
/// <see cref="StaticState.ResetAll"/> clears it with them. Nothing else reaches the engine this way.
/// </summary>
public static class SingletonHome
{
    private static GameEngine? engine;

    static SingletonHome() => StaticState.Register(static () => engine = null);

    public static GameEngine Engine =>
        engine ?? throw new InvalidOperationException("The scene singletons have no engine to live in yet; the game's boot gives them one.");

    public static void Set(GameEngine home) => engine = home;
}
