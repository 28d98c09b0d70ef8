namespace Scrivolo.Engine.Rigs;

/// <summary>The part transform a <see cref="RigChannel"/> drives.</summary>
public enum RigProperty
{
    /// <summary>Local Euler angles in degrees.</summary>
    Rotation,

    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local scale.</summary>
    Scale,
}
