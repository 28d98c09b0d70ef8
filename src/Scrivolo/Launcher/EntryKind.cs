namespace Scrivolo.Desktop.Launcher;

/// <summary>What a path names, without following it when it is a link.</summary>
internal enum EntryKind
{
    Missing,
    Link,
    Folder,
    File,
}
