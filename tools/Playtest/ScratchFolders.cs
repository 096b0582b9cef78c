namespace Pralinovia.Playtest;

/// <summary>The folders of one headless app: the content built beside this program, and a fresh save folder of its own.</summary>
public static class ScratchFolders
{
    /// <summary>New persistent and temporary folders under <paramref name="root"/>, a new folder in the system's temp.</summary>
    public static AppFolders Make(string name, out string root)
    {
        root = Path.Combine(Path.GetTempPath(), name, Guid.NewGuid().ToString("N"));
        var folders = new AppFolders(Path.Combine(AppContext.BaseDirectory, "data"), Path.Combine(root, "persistent"),
            Path.Combine(root, "temp"));
        Directory.CreateDirectory(folders.Persistent);
        Directory.CreateDirectory(folders.Temporary);
        return folders;
    }
}
