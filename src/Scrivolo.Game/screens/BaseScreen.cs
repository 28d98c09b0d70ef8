using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Screens;

/// <summary>Base of the game's screens: hooks a screen may fill in, empty here.</summary>
public abstract class BaseScreen : Behaviour
{
    /// <summary>Whether the screen wants the banner shown with it.</summary>
    public bool isShowBanner;

    public virtual void Init() { }

    public virtual void Init(object[] para) { }
}
