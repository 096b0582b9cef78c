namespace Quorvint;

/// <summary>Reads the asset list out of an archive's manifest text.</summary>
public static class AssetBundleManifestUtility
{
    private const string ASSETS_MARK = "Assets:\n";
    private const string DEPENDENCIES_MARK = "\nDependencies:";
    private const char SEPARATOR = '?';

    private static readonly string[] KEPT_EXTENSIONS = [".prefab", ".ogg", ".wav", ".otf", ".json"];

    /// <summary>
    /// The asset section as "?"-separated paths: each "- " becomes "?", line ends and blanks are dropped.
    /// Empty when either section mark is missing.
    /// </summary>
    public static string GetMinimal(string text)
    {
        var start = text.IndexOf(ASSETS_MARK, StringComparison.Ordinal);
        var end = text.IndexOf(DEPENDENCIES_MARK, StringComparison.Ordinal);
        if (start < 0 || end < 0)
        {
            return string.Empty;
        }
        start += ASSETS_MARK.Length;
        if (end < start)
        {
            return string.Empty;
        }
        return text[start..end]
            .Replace("- ", SEPARATOR.ToString(), StringComparison.Ordinal)
            .Replace("\n", string.Empty, StringComparison.Ordinal)
            .Replace(" ", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>True for a path that holds one of the kept extensions anywhere in it.</summary>
    public static bool IsValid(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }
        foreach (var ext in KEPT_EXTENSIONS)
        {
            if (path.Contains(ext, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
