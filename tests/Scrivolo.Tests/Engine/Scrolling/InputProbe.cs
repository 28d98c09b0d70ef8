using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Input;

namespace Scrivolo.Tests.Engine.Scrolling;

/// <summary>Keeps the wheel and the navigation keys each frame's update saw.</summary>
public sealed class InputProbe : Behaviour
{
    public List<(float Wheel, NavigationKeys Keys)> Heard = [];

    protected override void Update() => Heard.Add((Engine.Input.Wheel, Engine.Input.Navigation));
}
