using System.Collections;
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Tests.Engine;

/// <summary>A behaviour that throws from the callback named in <see cref="ThrowIn"/> every time it runs, and notes what it ran.</summary>
public sealed class ThrowingProbe : Behaviour
{
    public string ThrowIn { get; set; } = "";

    public List<string> Journal { get; } = [];

    /// <summary>Notes one step per frame and throws in the second.</summary>
    public IEnumerator BreaksInItsSecondFrame()
    {
        Journal.Add("routine 1");
        yield return null;
        Journal.Add("routine 2");
        throw new InvalidOperationException("routine broke");
    }

    public void BrokenCall() => throw new InvalidOperationException("scheduled call broke");

    protected override void Start()
    {
        Journal.Add("start");
        ThrowIf(nameof(Start));
    }

    protected override void Update()
    {
        ThrowIf(nameof(Update));
        Journal.Add("update");
    }

    protected override void LateUpdate()
    {
        ThrowIf(nameof(LateUpdate));
        Journal.Add("late");
    }

    private void ThrowIf(string callback)
    {
        if (callback == ThrowIn)
            throw new InvalidOperationException($"{callback} broke");
    }
}
