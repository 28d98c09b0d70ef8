using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Tests.Engine;

/// <summary>Keeps every focus change it heard.</summary>
public sealed class FocusProbe : Behaviour
{
    public List<bool> Heard { get; } = [];

    protected override void OnApplicationFocus(bool hasFocus) => Heard.Add(hasFocus);
}
