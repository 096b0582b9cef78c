using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pralinovia.Tests.Desktop;

/// <summary>The built game as a separate process, for what only a whole process shows: exit codes and signals.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string ProgramFile = "pralinovia.dll";
    private readonly Process _process;
    private readonly Task<string> _errors;
    private readonly Task<string> _output;

    public GameProcess(IDictionary<string, string?> environment)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, ProgramFile));
        foreach (var (key, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(key);
            }
            else
            {
                info.Environment[key] = value;
            }
        }
        _process = Process.Start(info)!;
        _errors = _process.StandardError.ReadToEndAsync();
        _output = _process.StandardOutput.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>Lines on standard error that are the game's own (the sound library's complaints about a missing card aside).</summary>
    public string[] ErrorLines => _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)).ToArray();

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not end within {timeout}. Output: {_output.Result} {_errors.Result}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Signal(int signal) => Assert.Equal(0, Kill(_process.Id, signal));

    /// <summary>Runs the game to its end and returns the exit code and its own error lines.</summary>
    public static (int Code, string[] Errors) Run(IDictionary<string, string?> environment, TimeSpan timeout)
    {
        using var game = new GameProcess(environment);
        var code = game.WaitForExit(timeout);
        return (code, game.ErrorLines);
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }
        _process.Dispose();
    }
}
