namespace Pralinovia.ContentBuilder;

/// <summary>
/// Writes through a temporary file and a rename, so a reader never sees half a file,
/// and leaves a file alone when its bytes would not change (its time stamp then stays too).
/// </summary>
public static class AtomicFile
{
    /// <summary>True when the file was written, false when it already held these bytes.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (HasContent(path, bytes))
        {
            return false;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            File.WriteAllBytes(temp, bytes.ToArray());
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
        return true;
    }

    /// <summary>Copies through a temporary file; the copy keeps the source's time stamp.</summary>
    public static void Copy(string source, string destination)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destination))!);
        var temp = $"{destination}.{Environment.ProcessId}.tmp";
        try
        {
            File.Copy(source, temp, overwrite: true);
            File.SetLastWriteTimeUtc(temp, File.GetLastWriteTimeUtc(source));
            File.Move(temp, destination, overwrite: true);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    private static bool HasContent(string path, ReadOnlySpan<byte> bytes)
    {
        var info = new FileInfo(path);
        return info.Exists && info.Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    }
}
