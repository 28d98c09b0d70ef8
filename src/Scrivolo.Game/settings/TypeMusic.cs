namespace Scrivolo.Settings;

/// <summary>Which setting a <see cref="ButtonMusic"/> toggle stores.</summary>
public enum TypeMusic
{
    Music = 0,
    Sound = 1,
    Vibrate = 2,
}
