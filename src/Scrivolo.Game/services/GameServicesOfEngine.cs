using Scrivolo.Engine;

namespace Scrivolo.Services;

/// <summary>How game code reaches the services: through the engine it runs in.</summary>
public static class GameServicesOfEngine
{
    /// <summary>The services the game's boot handed to <paramref name="engine"/>.</summary>
    public static GameServices Services(this GameEngine engine) => engine.Get<GameServices>();
}
