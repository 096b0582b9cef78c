using System.Diagnostics;

namespace Pralinovia.Tests.Game.Services.CrossPromo;

/// <summary>Small video files made once per test run by ffmpeg itself: a clip of one flat colour, and junk.</summary>
public static class TestVideo
{
    private static readonly Lazy<byte[]> s_red = new(() => Make("color=c=red:size=64x48:rate=12"));

    public static bool HasFfmpeg { get; } = FindOnPath("ffmpeg");

    /// <summary>One second of plain red, 64 by 48, as MPEG-4.</summary>
    public static byte[] Red => s_red.Value;

    /// <summary>Bytes that no decoder reads as a video.</summary>
    public static byte[] Broken { get; } = "this is not a video, only text that looks like a file"u8.ToArray();

    private static byte[] Make(string source)
    {
        var path = Path.Combine(Path.GetTempPath(), "pralinovia-tests-video-" + Guid.NewGuid().ToString("N") + ".mp4");
        var info = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-nostdin", "-loglevel", "error", "-f", "lavfi", "-i", source, "-t", "1", "-c:v", "mpeg4", "-y", path })
        {
            info.ArgumentList.Add(a);
        }
        using (var p = Process.Start(info)!)
        {
            var err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, "ffmpeg could not make the test video: " + err);
        }
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    private static bool FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program)))
            {
                return true;
            }
        }
        return false;
    }
}
