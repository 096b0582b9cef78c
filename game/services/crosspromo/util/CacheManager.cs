namespace Quorrvintlabs.CrossPromo.Util;

/// <summary>
/// The folder of downloaded promotion videos under the app's temporary folder. Names come from the server, so
/// every name is checked to stay inside the folder (subfolders are fine); a name that leaves it is refused.
/// </summary>
public static class CacheManager
{
    public const string CacheDirectoryName = "QuorvintlabsAds";

    /// <summary>Ending of a download in progress; it becomes the real name only once whole.</summary>
    public const string PartialSuffix = ".part";

    /// <summary>The cache folder of the running app; it always ends in "/".</summary>
    public static string Path => string.Format("{0}/{1}/", Application.temporaryCachePath.TrimEnd('/'),
        CacheDirectoryName);

    public static void CreateCacheIfNoExist()
    {
        try
        {
            Directory.CreateDirectory(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PromoLog.LogW(e.Message);
        }
    }

    /// <summary>Creates a folder (or, with <paramref name="fromFilePath"/>, the folder of a file) with its parents.</summary>
    public static void CreateDirectoriesIfNoExist(string path, bool fromFilePath)
    {
        var folder = fromFilePath ? System.IO.Path.GetDirectoryName(path) : path;
        if (string.IsNullOrEmpty(folder))
        {
            throw new ArgumentException("Wrong Directory Name");
        }
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>The full path of a cache name, or null when the name is empty or resolves outside the folder.</summary>
    public static string? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name) || System.IO.Path.IsPathRooted(name) || name.Contains('\0'))
        {
            return null;
        }
        try
        {
            var root = System.IO.Path.GetFullPath(Path);
            var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, name));
            return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }

    public static bool IsFileExist(string? name)
    {
        try
        {
            return Resolve(name) is { } full && File.Exists(full);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Writes a whole file under a temporary name and then moves it into place.</summary>
    public static void WriteFile(string name, byte[] bytes)
    {
        if (Resolve(name) is not { } full)
        {
            PromoLog.LogW("Refused the cache name \"" + name + "\": it leaves the cache folder.");
            return;
        }
        try
        {
            CreateDirectoriesIfNoExist(full, true);
            File.WriteAllBytes(full + PartialSuffix, bytes);
            File.Move(full + PartialSuffix, full, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PromoLog.LogW(e.Message);
        }
    }

    /// <summary>
    /// Where a download of a name is written until it is whole (its folder made), or null for a refused name.
    /// </summary>
    public static string? PreparePartial(string name)
    {
        if (Resolve(name) is not { } full)
        {
            PromoLog.LogW("Refused the cache name \"" + name + "\": it leaves the cache folder.");
            return null;
        }
        try
        {
            CreateDirectoriesIfNoExist(full, true);
            return full + PartialSuffix;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PromoLog.LogW(e.Message);
            return null;
        }
    }

    /// <summary>Moves a whole download into its place under its name; false (with a warning) when it cannot.</summary>
    public static bool CommitPartial(string name)
    {
        if (Resolve(name) is not { } full)
        {
            return false;
        }
        try
        {
            File.Move(full + PartialSuffix, full, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PromoLog.LogW(e.Message);
            return false;
        }
    }

    public static List<string> GetAllFilesFromCache()
    {
        try
        {
            return new List<string>(Directory.GetFiles(Path, "*.*", SearchOption.AllDirectories));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new List<string>();
        }
    }

    public static void DeleteFile(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            PromoLog.Log("Deleting file failed " + e.Message);
        }
    }

    /// <summary>The name of the innermost folder that holds the path.</summary>
    public static string GetCurrentDirectory(string path)
        => System.IO.Path.GetFileName(System.IO.Path.GetDirectoryName(path) ?? string.Empty);
}
