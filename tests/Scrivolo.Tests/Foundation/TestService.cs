/*
 * Counts its OnAwake and Start calls and carries a Clip, so tests can tell copies apart.
 */
using Scrivolo.Foundation;

namespace Scrivolo.Tests.Foundation;

public sealed class TestService : Singleton<TestService>
{
    public string? Clip { get; set; }

    public int AwakeHooks { get; private set; }

    public int Starts { get; private set; }

    public override void OnAwake() => AwakeHooks++;

    protected override void Start() => Starts++;
}
