using System.Text.RegularExpressions;

namespace Scrivolo.Screens;

/// <summary>The one outside link the game opens: its own page in the store, named by its package identifier.</summary>
public static partial class StoreLink
{
    public const string Prefix = "market://details?id=";

    /// <summary>The store page of <paramref name="packageId"/>, which must be a package identifier.</summary>
    public static string For(string packageId) =>
        IsPackageId(packageId)
            ? Prefix + packageId
            : throw new ArgumentException($"\"{packageId}\" is not a package identifier.", nameof(packageId));

    /// <summary>Dot-separated names of letters, digits and underscores, each starting with a letter, at least two.</summary>
    public static bool IsPackageId(string text) => text.Length <= 255 && PackageIdPattern().IsMatch(text);

    /// <summary>Whether <paramref name="url"/> is exactly a store link, so nothing else is ever handed to the desktop.</summary>
    public static bool IsStoreLink(string url) =>
        url.StartsWith(Prefix, StringComparison.Ordinal) && IsPackageId(url[Prefix.Length..]);

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+\z", RegexOptions.CultureInvariant)]
    private static partial Regex PackageIdPattern();
}
