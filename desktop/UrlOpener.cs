using System.ComponentModel;
using System.Diagnostics;

namespace Pralinovia.Desktop;

/// <summary>Opens web addresses with the system's opener. The address is one argument, never shell text.</summary>
public static class UrlOpener
{
    /// <summary>The program that opens an address on this system.</summary>
    public static string SystemOpener =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public static ProcessStartInfo CreateStartInfo(string url, string? opener = null)
    {
        var info = new ProcessStartInfo(opener ?? SystemOpener) { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }

    /// <summary>Starts the opener and returns at once; a missing opener is logged, not thrown.</summary>
    public static bool Open(string url, string? opener = null)
    {
        try
        {
            using var process = Process.Start(CreateStartInfo(url, opener));
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"Could not open {url}: {e.Message}");
            return false;
        }
    }
}
