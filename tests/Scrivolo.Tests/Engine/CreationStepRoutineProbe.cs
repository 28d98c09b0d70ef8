using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Tests.Engine;

/// <summary>Starts a routine in its creation step, as the game screen's tutorial does, and notes its steps.</summary>
public sealed class CreationStepRoutineProbe : Behaviour
{
    private readonly RoutineProbe steps = new();

    public List<string> Journal => steps.Journal;

    protected override void Awake() => StartRoutine(steps.WaitThenNote(0.5f, "done"));
}
