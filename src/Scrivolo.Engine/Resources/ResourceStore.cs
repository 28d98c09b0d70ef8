/*
 * Turns resource names into files under one root folder and hands out their text, their paths, or
 * cached sprites and clips. Text and path lookups share TryResolve, while sprites are read
 * straight from the name plus ".svg" and clips come from registered makers, not from files. Text
 * is read afresh on each call, but a sprite or clip, once made, is kept for the life of the store.
 * A clip's maker must be registered before its first LoadClip.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using Scrivolo.Engine.Audio;
using Scrivolo.Engine.Rendering;

namespace Scrivolo.Engine.Resources;

/// <summary>
/// Named resources under the assets folder. A name is a '/'-separated path without extension
/// ("Levels/Level12", "Language/Language_EN"). Sprites are SVG files; clips are registered by the game's synthesiser.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>
    /// Tried in this order when a name has no extension, so with both Level12.json and Level12.xml
    /// present, "Level12" gives the .json file.
    /// </summary>
    private static readonly string[] TextExtensions = [".json", ".xml", ".csv", ".txt", ".svg"];

    private readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Func<AudioClip>> clipMakers = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public ResourceStore(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The assets folder.</summary>
    public string Root { get; }

    /// <summary>The assets folder beside the running program, where the build copies it.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public bool Exists(string name) => TryResolve(name, out _);

    /// <summary>The text of a resource; throws <see cref="ResourceNotFoundException"/> when there is none.</summary>
    public string LoadText(string name) =>
        TryResolve(name, out var path) ? File.ReadAllText(path) : throw new ResourceNotFoundException(name);

    /// <summary>Every text resource directly in <paramref name="folder"/> and below it, ordered by name.</summary>
    public IReadOnlyList<(string Name, string Text)> LoadAllText(string folder)
    {
        // Trimming matters because Path.Combine drops Root when its second argument starts with a
        // slash.
        var directory = Path.Combine(Root, folder.Trim('/'));
        if (!Directory.Exists(directory))
            return [];
        return Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Where(f => TextExtensions.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal)
            .Select(f => (NameOf(f), File.ReadAllText(f)))
            .ToList();
    }

    /// <summary>The full path of a resource file, for renderers that read it themselves.</summary>
    public string PathOf(string name) =>
        TryResolve(name, out var path) ? path : throw new ResourceNotFoundException(name);

    /// <summary>An SVG picture with its natural size read from the document's root element.</summary>
    public Sprite LoadSprite(string name) => sprites.GetOrAdd(name, ReadSprite);

    /// <summary>Makes a clip available by name; <paramref name="make"/> runs on first use.</summary>
    public void RegisterClip(string name, Func<AudioClip> make) => clipMakers[name] = make;

    /// <summary>
    /// Once a clip is cached its maker is no longer consulted, so registering the name again
    /// doesn't change it. Threads racing on the first use may each run the maker, but GetOrAdd
    /// gives them all the one stored clip.
    /// </summary>
    public AudioClip LoadClip(string name)
    {
        if (clips.TryGetValue(name, out var clip))
            return clip;
        if (!clipMakers.TryGetValue(name, out var make))
            throw new ResourceNotFoundException(name);
        return clips.GetOrAdd(name, _ => make());
    }

    /// <summary>
    /// Runs on a cache miss. A throw here stores nothing, so the next LoadSprite of that name reads
    /// the file again.
    /// </summary>
    private Sprite ReadSprite(string name)
    {
        var path = Path.Combine(Root, name + ".svg");
        if (!File.Exists(path))
            throw new ResourceNotFoundException(name);
        // The default settings reject any DOCTYPE, which SVG files often carry; ignoring it, with
        // no resolver, reads them without fetching an external DTD.
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        try
        {
            // Reading stops at the root element, so malformed markup further down goes unnoticed
            // here.
            reader.MoveToContent();
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"The picture \"{name}\" is not a readable SVG document: {e.Message}");
        }
        if (reader.LocalName != "svg")
            throw new InvalidDataException($"The picture \"{name}\" is not an SVG document.");
        var (width, height) = SizeOf(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"));
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"The picture \"{name}\" has no size: give its svg element a viewBox or a width and height.");
        return new Sprite(name, width, height);
    }

    private static (float Width, float Height) SizeOf(string? width, string? height, string? viewBox)
    {
        // Width and height count only as a pair: with "100%" for either, both come from the
        // viewBox, where "0 0 200 100" gives 200 by 100.
        if (TryLength(width, out var w) && TryLength(height, out var h))
            return (w, h);
        var parts = viewBox?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts is { Length: 4 }
            && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var vw)
            && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var vh))
            return (vw, vh);
        // No usable size; ReadSprite turns the zeros into an exception.
        return (0, 0);
    }

    private static bool TryLength(string? text, out float value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text))
            return false;
        // Only a bare number or a px suffix parses: "24px" gives 24, while "10mm" fails.
        var number = text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text;
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private bool TryResolve(string name, out string path)
    {
        path = "";
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
            return false;
        var basePath = Path.Combine(Root, name);
        // A name that carries its extension, such as "Levels/Level12.json", matches that exact
        // file before any extension is appended.
        if (File.Exists(basePath) && Path.HasExtension(name))
        {
            path = basePath;
            return true;
        }
        foreach (var extension in TextExtensions)
        {
            if (File.Exists(basePath + extension))
            {
                path = basePath + extension;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Reverses the lookup: Levels\Level12.json under Root becomes "Levels/Level12", with the same
    /// separators on every platform.
    /// </summary>
    private string NameOf(string file)
    {
        var relative = Path.GetRelativePath(Root, file).Replace('\\', '/');
        return relative[..^Path.GetExtension(relative).Length];
    }
}
