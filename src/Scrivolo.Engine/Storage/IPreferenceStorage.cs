namespace Scrivolo.Engine.Storage;

/// <summary>Where the preference document lives: a file in the data folder, or memory in tests.</summary>
public interface IPreferenceStorage : IStoredDocument
{
    void Write(string document);
}
