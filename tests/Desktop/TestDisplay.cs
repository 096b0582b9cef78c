using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pralinovia.Tests.Desktop;

/// <summary>
/// The X server the window tests use: the one in DISPLAY, else a virtual one started here for the run.
/// xdotool drives the pointer. <see cref="Problem"/> says why windows cannot be tested, when they cannot.
/// </summary>
internal static class TestDisplay
{
    private const string ScreenSize = "1280x1024x24";
    private static readonly TimeSpan s_startTimeout = TimeSpan.FromSeconds(20);
    private static readonly Lazy<string?> s_problem = new(Prepare);
    private static Process? s_server;

    /// <summary>Null when windows can be opened and driven; otherwise the reason, for a skip message.</summary>
    public static string? Problem => s_problem.Value;

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator)
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    /// <summary>Runs xdotool and returns its output; fails the test when it fails or hangs.</summary>
    public static string XDoTool(params string[] args) => Run("xdotool", args, TimeSpan.FromSeconds(15));

    public static string Run(string program, IEnumerable<string> args, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', info.ArgumentList)} did not finish in {timeout}.");
        }
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException(
                $"{program} {string.Join(' ', info.ArgumentList)} failed ({p.ExitCode}): {errors.Result}");
        }
        return output.Result;
    }

    private static string? Prepare()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "The window tests drive an X server and run on Linux only.";
        }
        if (!OnPath("xdotool"))
        {
            return "xdotool is not installed (./test.sh installs it), so no window test can click.";
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        if (!OnPath("Xvfb"))
        {
            return "No X server: DISPLAY is not set and Xvfb is not installed (./test.sh provides one).";
        }
        return StartServer();
    }

    private static string? StartServer()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", ScreenSize, "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }
        var server = Process.Start(info)!;
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(s_startTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            server.Kill();
            return "Xvfb did not start.";
        }
        var display = ":" + line.Result.Trim();
        s_server = server;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => s_server?.Kill();
        // The window library reads the C environment, which the managed one does not write through to.
        Environment.SetEnvironmentVariable("DISPLAY", display);
        SetNativeEnvironment("DISPLAY", display, 1);
        return null;
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);
}
