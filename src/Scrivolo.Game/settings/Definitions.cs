namespace Scrivolo.Settings;

/// <summary>The languages the game has text tables for; the values are stored under the "Language" preference.</summary>
public enum Definitions
{
    Vietnamese = 0,
    English = 1,
    Germany = 2,
    Espano = 3,
    Japanese = 4,
    Korean = 5,
    Italian = 6,
    Russian = 7,
    Thailand = 8,
    Portuguese = 9,
    Indonesian = 10,
}
