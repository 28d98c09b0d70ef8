namespace Scrivolo.Settings.Sounds;

/// <summary>Equal-tempered pitches by MIDI note number (69 is A4, 440 Hz).</summary>
public static class Pitch
{
    public static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
