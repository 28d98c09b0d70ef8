namespace Scrivolo.Settings.Sounds;

/// <summary>Attack, decay, sustain level and release, in seconds; silent before the start and after the release.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A plucked sound: quick attack, falls away to nothing while held.</summary>
    public static Envelope Pluck(double decay) => new(0.005, decay, 0, 0.02);

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        if (t < 0)
            return 0;
        if (t < held)
            return Holding(t);
        var after = t - held;
        return after >= Release ? 0 : Holding(held) * (1 - after / Release);
    }

    /// <summary>How long the note sounds in all, release included.</summary>
    public double Length(double held) => held + Release;

    private double Holding(double t)
    {
        if (t < Attack)
            return t / Attack;
        var d = t - Attack;
        return d < Decay ? 1 - (1 - Sustain) * d / Decay : Sustain;
    }
}
