using System.Text.Json;
using Scrivolo.Engine.Diagnostics;

namespace Scrivolo.Engine.Storage;

/// <summary>
/// Loads a stored document as its reader parses it, recovering what can be recovered: a document that cannot be read
/// or parsed is moved aside and its backup is used, so progress on disk is never given up for defaults. Whatever
/// happened costs one log line; nothing is thrown.
/// </summary>
public static class StoredDocumentReader
{
    /// <summary>
    /// The parsed document, or its parsed backup, or null to start afresh. <paramref name="parse"/> throws
    /// <see cref="JsonException"/>, <see cref="FormatException"/> or <see cref="InvalidDataException"/> for a document
    /// it cannot use. <paramref name="subject"/> names the document in the log line ("The preference file");
    /// <paramref name="freshStart"/> says what a fresh start is ("started from defaults").
    /// </summary>
    public static T? Load<T>(IStoredDocument document, string subject, string freshStart, Func<string, T> parse) where T : class
    {
        var (main, mainProblem) = Attempt(document.Read, parse);
        if (main is not null)
            return main;
        var clauses = new List<string>(5);
        if (mainProblem is not null)
        {
            clauses.Add($"{subject} was unreadable ({mainProblem})");
            clauses.Add(Aside(document.SetAside));
        }
        // Asked only when the document itself is of no use, so a backup never wins over a good document.
        var (backup, backupProblem) = Attempt(document.ReadBackup, parse);
        if (backup is null && backupProblem is null && mainProblem is null)
            return null;
        if (mainProblem is null)
            clauses.Add($"{subject} was missing");
        if (backup is not null)
        {
            clauses.Add("went on from its backup");
        }
        else
        {
            if (backupProblem is not null)
            {
                clauses.Add($"its backup was unreadable too ({backupProblem})");
                clauses.Add(Aside(document.SetAsideBackup));
            }
            clauses.Add(freshStart);
        }
        Log.Error(string.Join("; ", clauses) + ".");
        return backup;
    }

    private static (T? Value, string? Problem) Attempt<T>(Func<string?> read, Func<string, T> parse) where T : class
    {
        string? text;
        try
        {
            text = read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
        if (text is null)
            return (null, null);
        try
        {
            return (parse(text), null);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException)
        {
            return (null, e.Message);
        }
    }

    private static string Aside(Func<string> setAside)
    {
        try
        {
            return $"kept it as {setAside()}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }
}
