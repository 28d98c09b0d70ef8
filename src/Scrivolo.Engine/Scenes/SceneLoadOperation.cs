namespace Scrivolo.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Preparation runs in the background, then the scene's nodes are made, inactive, on the
/// main thread; <see cref="Progress"/> stops at 0.9 until <see cref="AllowSceneActivation"/> is set, then the scene
/// replaces the current ones.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, Task<Action<Scene>> preparation)
    {
        SceneName = sceneName;
        Preparation = preparation;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while preparing, 0.9 while held, 1 once activated.</summary>
    public float Progress { get; internal set; }

    /// <summary>While false the prepared scene waits; set it to let the scene take over.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Set when preparation failed; the current scenes stay.</summary>
    public string? Error { get; internal set; }

    internal Task<Action<Scene>> Preparation { get; }

    /// <summary>The scene's nodes, made once the preparation is done and before the scene takes over.</summary>
    internal Scene? Built { get; set; }
}
