namespace Pralinovia.Desktop;

/// <summary>Where the desktop game keeps its files.</summary>
public static class DesktopFolders
{
    public const string AppFolderName = "Pralinovia";
    public const string DataFolderName = "data";

    /// <summary>The read-only data beside the program, the persistent and the temporary folder, the last two created.</summary>
    public static AppFolders Resolve(WindowHostOptions options)
    {
        var data = options.DataFolder ?? Path.Combine(AppContext.BaseDirectory, DataFolderName);
        var persistent = options.PersistentFolder ?? DefaultPersistent();
        var temporary = options.TemporaryFolder ?? Path.Combine(Path.GetTempPath(), AppFolderName);
        try
        {
            Directory.CreateDirectory(persistent);
            Directory.CreateDirectory(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupFault($"Pralinovia cannot create its folders ({persistent}, {temporary}): {e.Message}");
        }
        return new AppFolders(data, persistent, temporary);
    }

    /// <summary>The user's local application data (<c>$XDG_DATA_HOME</c> on Linux) with the game's folder in it.</summary>
    public static string DefaultPersistent()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            throw new StartupFault("Pralinovia cannot find the user's application data folder (is HOME set?).");
        }
        return Path.Combine(root, AppFolderName);
    }
}
