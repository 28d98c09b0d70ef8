using System.Collections;
using System.Numerics;
using Scrivolo.Engine.Nodes;
using Scrivolo.Engine.Routines;
using Scrivolo.Engine.Tweening;
using Scrivolo.Foundation;

namespace Scrivolo.Presentation;

/// <summary>
/// Flies the gem pictures of a reward along a curve, one after another, to the gem counter's icon. Idle, its gems are
/// hidden at their rest positions.
/// </summary>
public sealed class GemWinEffect : Singleton<GemWinEffect>
{
    /// <summary>The gem counter's icon: each gem flies to where it is when that gem starts.</summary>
    public Node? Gem;

    /// <summary>Shown while the effect runs, hidden near its end.</summary>
    public Node? Gems;

    /// <summary>The curve's control points, in world space: <see cref="Pos2"/> next to the start, <see cref="Pos1"/> next to the end.</summary>
    public Vector3 Pos1;
    public Vector3 Pos2;

    /// <summary>The flying gems, in flight order.</summary>
    public List<Node> listGem = [];

    /// <summary>Each gem's local position at rest, recorded at the first start.</summary>
    public List<Vector3> listPositionGemInit = [];

    private readonly List<Tween> flights = [];
    private Routine? running;

    protected override void Start()
    {
        foreach (var gem in listGem)
            listPositionGemInit.Add(gem.LocalPosition);
    }

    /// <summary>Starts a flight on the effect itself; one still under way ends first, its gems back at rest.</summary>
    public void Play()
    {
        if (running is { IsDone: false })
        {
            StopRoutine(running);
            Reset();
        }
        running = StartRoutine(EffectGem());
    }

    /// <summary>The flight, for the caller to start on the effect.</summary>
    public IEnumerator EffectGem()
    {
        Gems?.SetActive(true);
        foreach (var gem in listGem)
            gem.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        flights.Clear();
        for (var i = 0; i < listGem.Count; i++)
        {
            var gem = listGem[i];
            var start = gem.Position;
            var end = Gem?.Position ?? start;
            flights.Add(gem.TweenPath(start, Pos2, Pos1, end, 0.5f + 0.1f * i).SetEase(Ease.EaseOutCubic));
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(0.3f);
        Gems?.SetActive(false);
        yield return new WaitForSeconds(0.7f);
        // With many gems the later ones are still on their way: every one lands before the gems go back.
        yield return new WaitUntil(AllLanded);
        Reset();
    }

    private bool AllLanded()
    {
        foreach (var flight in flights)
            if (flight.IsActive)
                return false;
        return true;
    }

    private void Reset()
    {
        foreach (var flight in flights)
            flight.Kill();
        flights.Clear();
        Gems?.SetActive(false);
        for (var i = 0; i < listGem.Count; i++)
        {
            if (i < listPositionGemInit.Count)
                listGem[i].LocalPosition = listPositionGemInit[i];
            listGem[i].SetActive(false);
        }
    }
}
