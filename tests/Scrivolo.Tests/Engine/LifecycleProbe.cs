/*
 * Records callbacks as tag and event, such as "probe:start", so tests can compare the exact order
 * across probes.
 */
using Scrivolo.Engine.Behaviours;

namespace Scrivolo.Tests.Engine;

/// <summary>Writes each lifecycle callback it receives into a shared journal.</summary>
public sealed class LifecycleProbe : Behaviour
{
    /// <summary>
    /// Each probe has its own list unless given one; set it before adding the probe, because Awake
    /// may run inside AddBehaviour.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Tag { get; set; } = "probe";

    protected override void Awake() => Journal.Add($"{Tag}:awake");
    protected override void OnEnable() => Journal.Add($"{Tag}:enable");
    protected override void Start() => Journal.Add($"{Tag}:start");
    protected override void Update() => Journal.Add($"{Tag}:update");
    protected override void OnDisable() => Journal.Add($"{Tag}:disable");
    protected override void OnDestroy() => Journal.Add($"{Tag}:destroy");
}
