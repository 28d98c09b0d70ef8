using System.Numerics;

namespace Scrivolo.Desktop.CommandLine;

/// <summary>Plays a pointer script frame by frame: where the pointer is and whether it is down.</summary>
internal sealed class ScriptedPointer(PointerScript script)
{
    private int next;

    public Vector2 Position { get; private set; }

    public bool Down { get; private set; }

    /// <summary>Applies the steps due before frame <paramref name="frame"/> (counting from 1).</summary>
    public void Advance(int frame)
    {
        var steps = script.Steps;
        for (; next < steps.Count && steps[next].Frame <= frame; next++)
        {
            var step = steps[next];
            if (step.Action == PointerAction.Up)
            {
                Down = false;
                continue;
            }
            Position = step.Position;
            Down |= step.Action == PointerAction.Down;
        }
    }
}
