namespace Scrivolo.Settings.Sounds;

/// <summary>The oscillator shapes our synthesiser plays.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
