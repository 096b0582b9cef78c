namespace Pralinovia.ContentBuilder;

/// <summary>Makes a folder an exact copy of the built output, copying only files that differ.</summary>
public static class OutputMirror
{
    /// <summary>Returns how many files were copied or removed.</summary>
    public static int Mirror(string source, string destination, string skipFolderName)
    {
        int changes = 0;
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(source, file);
            if (relative.Split(Path.DirectorySeparatorChar)[0] == skipFolderName)
            {
                continue;
            }
            wanted.Add(relative);
            var target = Path.Combine(destination, relative);
            if (!IsSameFile(file, target))
            {
                AtomicFile.Copy(file, target);
                changes++;
            }
        }
        if (Directory.Exists(destination))
        {
            foreach (var file in Directory.EnumerateFiles(destination, "*", SearchOption.AllDirectories))
            {
                if (!wanted.Contains(Path.GetRelativePath(destination, file)))
                {
                    File.Delete(file);
                    changes++;
                }
            }
        }
        return changes;
    }

    // Copies carry the source's time stamp, so size and time together tell an unchanged file.
    private static bool IsSameFile(string source, string target)
    {
        var a = new FileInfo(source);
        var b = new FileInfo(target);
        return b.Exists && a.Length == b.Length && a.LastWriteTimeUtc == b.LastWriteTimeUtc;
    }
}
