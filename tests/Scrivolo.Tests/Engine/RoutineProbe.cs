/*
 * Supplies iterator routines and plain callbacks that write to one shared Journal, whose order
 * shows when each part ran; a routine's body does nothing until it is first advanced.
 */
using System.Collections;
using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Routines;

namespace Scrivolo.Tests.Engine;

/// <summary>Runs test routines and scheduled calls, noting what happened when.</summary>
public sealed class RoutineProbe : Behaviour
{
    public List<string> Journal { get; } = [];

    public IEnumerator WaitThenNote(float seconds, string note)
    {
        Journal.Add("began");
        yield return new WaitForSeconds(seconds);
        Journal.Add(note);
    }

    public IEnumerator EveryFrame(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Journal.Add($"frame {i}");
            yield return null;
        }
    }

    public IEnumerator UntilThenNested(Func<bool> condition)
    {
        yield return new WaitUntil(condition);
        Journal.Add("condition met");
        // The nested routine has to finish, both its frames included, before this one goes on to
        // the end-of-frame wait.
        yield return EveryFrame(2);
        yield return WaitForEndOfFrame.Instance;
        Journal.Add("end of frame");
    }

    public void Ping() => Journal.Add("ping");

    public void Pong() => Journal.Add("pong");
}
