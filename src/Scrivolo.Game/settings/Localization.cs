using System.Text;
using Scrivolo.Foundation;

namespace Scrivolo.Settings;

/// <summary>Loads the chosen language's text table and answers look-ups of texts by key.</summary>
public static class Localization
{
    public static bool localizationHasBeenSet;
    public static string[] mLanguages = [];
    public static Dictionary<string, string[]> mDictionary = new(StringComparer.Ordinal);

    static Localization() => StaticState.Register(static () =>
    {
        localizationHasBeenSet = false;
        mLanguages = [];
        mDictionary = new(StringComparer.Ordinal);
    });

    /// <summary>Resource name of each language's table; anything unknown reads the English one.</summary>
    public static string TableOf(Definitions language) => language switch
    {
        Definitions.Vietnamese => "Language/Language_VI",
        Definitions.English => "Language/Language_EN",
        Definitions.Germany => "Language/Language_DE",
        Definitions.Espano => "Language/Language_ES",
        Definitions.Japanese => "Language/Language_JP",
        Definitions.Korean => "Language/Language_KR",
        Definitions.Italian => "Language/Language_IT",
        Definitions.Russian => "Language/Language_RS",
        Definitions.Thailand => "Language/Language_TH",
        Definitions.Portuguese => "Language/Language_PT",
        Definitions.Indonesian => "Language/Language_ID",
        _ => "Language/Language_EN",
    };

    /// <summary>Chooses the language and loads its table.</summary>
    public static void Load()
    {
        var manager = LanguageManager.instance ?? throw new InvalidOperationException("No LanguageManager is registered.");
        manager.SetLanguage();
        var text = manager.Engine.Resources.LoadText(TableOf(manager.language));
        LoadCSV(Encoding.UTF8.GetBytes(text), false);
    }

    /// <summary>
    /// Reads a table: a header of a caption and language names, then one record per key.
    /// With <paramref name="merge"/> the table's languages are added to those loaded and its texts fill their columns.
    /// </summary>
    public static bool LoadCSV(byte[]? bytes, bool merge)
    {
        if (bytes is null || bytes.Length == 0)
            return false;
        var text = Encoding.UTF8.GetString(bytes);
        var position = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        var header = ReadRecord(text, ref position);
        if (header is null || header.Count < 2)
            return false;
        header.RemoveAt(0);
        int[] columns;
        if (!merge || !localizationHasBeenSet)
        {
            // The header is kept as given, a repeated name included: field i of a record is always language i - 1.
            mDictionary.Clear();
            mLanguages = [.. header];
            columns = [.. Enumerable.Range(0, header.Count)];
        }
        else
        {
            columns = ColumnsFor(header);
        }
        localizationHasBeenSet = true;
        for (var record = ReadRecord(text, ref position); record is { Count: > 0 }; record = ReadRecord(text, ref position))
        {
            if (record.Count < 2 || record[0].Length == 0)
                continue;
            if (!mDictionary.TryGetValue(record[0], out var texts) || !merge)
            {
                texts = new string[mLanguages.Length];
                Array.Fill(texts, "");
                mDictionary[record[0]] = texts;
            }
            var count = Math.Min(record.Count, header.Count + 1);
            for (var i = 1; i < count; i++)
                texts[columns[i - 1]] = record[i];
        }
        return true;
    }

    /// <summary>The position of a language in the loaded table's header, or -1.</summary>
    public static bool HasLanguage(string languageName, out int index)
    {
        index = Array.IndexOf(mLanguages, languageName);
        return index >= 0;
    }

    /// <summary>The text of <paramref name="key"/> in the language named <paramref name="value"/>; the first language's text when that one is empty.</summary>
    public static string? Get(string value, string? key)
    {
        if (!localizationHasBeenSet)
            Load();
        if (string.IsNullOrEmpty(key))
            return null;
        if (!HasLanguage(value, out var index))
            return null;
        if (!mDictionary.TryGetValue(key, out var texts))
            return key;
        return texts[index].Length > 0 ? texts[index] : texts[0];
    }

    // Merging: maps each header field to its column, adding languages not loaded yet (and widening every row for them).
    private static int[] ColumnsFor(List<string> header)
    {
        var languages = new List<string>(mLanguages);
        var columns = new int[header.Count];
        for (var i = 0; i < header.Count; i++)
        {
            var at = languages.IndexOf(header[i]);
            if (at < 0)
            {
                at = languages.Count;
                languages.Add(header[i]);
            }
            columns[i] = at;
        }
        if (languages.Count != mLanguages.Length)
        {
            foreach (var key in mDictionary.Keys.ToList())
            {
                var widened = new string[languages.Count];
                Array.Fill(widened, "");
                mDictionary[key].CopyTo(widened, 0);
                mDictionary[key] = widened;
            }
            mLanguages = [.. languages];
        }
        return columns;
    }

    // One record, or null at the end of the table. Control characters before a record are skipped.
    private static List<string>? ReadRecord(string text, ref int position)
    {
        while (position < text.Length && text[position] < ' ')
            position++;
        if (position >= text.Length)
            return null;
        var fields = new List<string>();
        var field = new StringBuilder();
        while (true)
        {
            field.Clear();
            if (text[position] == '"')
                position = ReadQuoted(text, position + 1, field);
            while (position < text.Length && text[position] is not (',' or '\r' or '\n'))
                field.Append(text[position++]);
            fields.Add(field.Replace("\\n", "\n").ToString());
            if (position >= text.Length || text[position] != ',')
                return fields;
            position++;
            // A comma that ends the record adds no empty field.
            if (position >= text.Length || text[position] is '\r' or '\n')
                return fields;
        }
    }

    // Reads a quoted field's body after its opening quote; returns the position after the closing quote.
    private static int ReadQuoted(string text, int position, StringBuilder field)
    {
        while (position < text.Length)
        {
            var c = text[position++];
            if (c == '"')
            {
                if (position < text.Length && text[position] == '"')
                {
                    field.Append('"');
                    position++;
                    continue;
                }
                return position;
            }
            field.Append(c is '\r' ? '\n' : c);
        }
        return position;
    }
}
