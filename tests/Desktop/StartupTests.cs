/*
 * Starts the game as a separate process with a chosen environment and judges it by its exit code
 * and error lines. Environment points the home and data folders into _home, which is unique to
 * each test instance and deleted by Dispose afterwards. GameProcess.Run serves the starts that
 * must end by themselves with code 1; a GameProcess object keeps a copy running, so that it can be
 * found by xdotool, told to end and waited for.
 */
using System.Globalization;
using Pralinovia.Desktop;

namespace Pralinovia.Tests.Desktop;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these game windows and those of
/// WindowTests never share the display at the same time.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class StartupTests : IDisposable
{
    private const int SigInt = 2;
    private const int SigTerm = 15;
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);
    private readonly string _home = Path.Combine(Path.GetTempPath(), "pralinovia-start", Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(null, "neither DISPLAY nor WAYLAND_DISPLAY is set.")]
    [InlineData(":1999", "X11: Failed to open display :1999")]
    public void Without_a_display_it_says_so_in_one_line_and_exits_1(string? display, string detail)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var (code, errors) = GameProcess.Run(Environment(display), s_timeout);
        Assert.Equal(1, code);
        // Assert.Single also fails on a second line, so a stack trace after the message would
        // break the test.
        Assert.Equal(StartupFault.DisplayPrefix + detail, Assert.Single(errors));
    }

    [WindowFact]
    public void Without_OpenGL_3_3_it_says_so_instead_of_crashing()
    {
        var env = Environment(System.Environment.GetEnvironmentVariable("DISPLAY"));
        // Mesa then offers no more than 2.1, as an old driver would.
        env["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        var (code, errors) = GameProcess.Run(env, s_timeout);
        Assert.Equal(1, code);
        Assert.StartsWith(StartupFault.DisplayPrefix, Assert.Single(errors));
    }

    [WindowFact]
    public void Closing_or_a_signal_ends_it_cleanly_and_a_second_copy_on_the_same_folder_is_refused()
    {
        // All rounds share _home, so the second and third also prove that an ended copy no longer
        // blocks the folder.
        foreach (var ending in new[] { "close button", "SIGTERM", "SIGINT" })
        {
            var env = Environment(System.Environment.GetEnvironmentVariable("DISPLAY"));
            using var game = new GameProcess(env);
            var window = TestDisplay.XDoTool("search", "--sync", "--onlyvisible", "--pid",
                game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Pralinovia$").Split('\n')[0];
            Assert.True(Directory.Exists(Path.Combine(_home, "data", DesktopFolders.AppFolderName)));

            // This must run while the first copy is alive: the same env gives both the same data
            // folder.
            var (secondCode, secondErrors) = GameProcess.Run(env, s_timeout);
            Assert.Equal(1, secondCode);
            Assert.Contains("Another copy is already running", Assert.Single(secondErrors));

            switch (ending)
            {
                case "close button":
                    CloseRequest.Send(ulong.Parse(window, CultureInfo.InvariantCulture));
                    break;
                case "SIGTERM":
                    game.Signal(SigTerm);
                    break;
                default:
                    game.Signal(SigInt);
                    break;
            }
            Assert.Equal(0, game.WaitForExit(s_timeout));
        }
    }

    /// <summary>The test's own environment with a fresh home, and the given display or none.</summary>
    private Dictionary<string, string?> Environment(string? display) => new()
    {
        ["DISPLAY"] = display,
        ["WAYLAND_DISPLAY"] = null,
        ["XDG_DATA_HOME"] = Path.Combine(_home, "data"),
        ["HOME"] = _home,
    };

    public void Dispose()
    {
        if (Directory.Exists(_home))
        {
            Directory.Delete(_home, true);
        }
    }
}
