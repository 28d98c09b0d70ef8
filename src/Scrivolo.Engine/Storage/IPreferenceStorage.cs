namespace Scrivolo.Engine.Storage;

/// <summary>Where the preference document lives: a file in the data folder, or memory in tests.</summary>
public interface IPreferenceStorage
{
    /// <summary>The stored document, or null when there is none yet.</summary>
    string? Read();

    void Write(string document);

    /// <summary>Called when the stored document cannot be parsed: keep it somewhere safe; returns a description of where.</summary>
    string SetAside();
}
