using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Foundation;

/// <summary>
/// Base of the scene services of which exactly one lives while the game runs. <see cref="Instance"/> always yields one
/// (found among the active objects, or made bare); a later copy removes itself at the end of the frame it was made in;
/// the surviving instance outlives scene loads.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => StaticState.Register(static () => _instance = null);

    /// <summary>The one instance: found, or created on a new unnamed scene object.</summary>
    public static T Instance
    {
        get
        {
            if (!IsAlive(_instance))
                _instance = SingletonHome.Engine.FindFirst<T>();
            if (!IsAlive(_instance))
            {
                // Attaching runs the creation step at once, which stores the new object as the instance.
                var created = SingletonHome.Engine.CreateNode().AddBehaviour<T>();
                _instance ??= created;
            }
            return _instance!;
        }
    }

    /// <summary>The instance if one is alive, without searching or creating one.</summary>
    public static T? Existing => IsAlive(_instance) ? _instance : null;

    /// <summary>Hook for deriving classes: runs when the instance is established and again each time a copy is removed.</summary>
    public virtual void OnAwake() { }

    protected sealed override void Awake()
    {
        if (!IsAlive(_instance))
        {
            _instance = (T)this;
            Engine.DontDestroyOnLoad(Node);
            _instance.OnAwake();
        }
        else if (_instance != this)
        {
            Engine.Destroy(Node);
            _instance!.OnAwake();
        }
    }

    // An instance whose object has been destroyed counts as no instance.
    private static bool IsAlive(T? candidate) => candidate is not null && !candidate.IsDestroyed;
}
