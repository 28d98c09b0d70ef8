namespace Scrivolo.Settings.Sounds;

/// <summary>
/// One sound event: starts at <see cref="Start"/> seconds, held for <see cref="Held"/> seconds, gliding from
/// <see cref="Frequency"/> to <see cref="FrequencyEnd"/> (Hz) over the held time.
/// </summary>
public readonly record struct Note(double Start, double Held, double Frequency, float Volume, Waveform Shape, Envelope Envelope)
{
    public double FrequencyEnd { get; init; } = Frequency;

    /// <summary>Depth of a slow vibrato, as a fraction of the frequency.</summary>
    public double Vibrato { get; init; }

    public double End => Start + Envelope.Length(Held);
}
