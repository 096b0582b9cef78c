/*
 * Feeds broken sources and bad arguments to the content build and checks what is reported, what is
 * kept and how the tool exits. The table in Cases drives in-process builds through TempContent,
 * comparing the blamed path, the reason and the printed form of the error. The tool tests go
 * through RunTool instead, which starts the builder as a separate process so that its exit code
 * and console output can be seen.
 */
using System.Diagnostics;
using Pralinovia.ContentBuilder;

namespace Pralinovia.Tests.Tools.ContentBuilder;

public sealed class BuildErrorTests : IDisposable
{
    private readonly TempContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>Each case: the files to write (path, text), the file blamed, and words the reason must hold.</summary>
    private const string SvgRoot = "<svg xmlns='http://www.w3.org/2000/svg'";

    public static TheoryData<string, string[], string, string> Cases => new()
    {
        { "unparsable svg", ["art/a.svg", SvgRoot + " width='4'"], "art/a.svg", "not well-formed XML at line 1" },
        { "svg without size", ["art/a.svg", SvgRoot + "><rect width='4' height='4'/></svg>"], "art/a.svg", "no size" },
        { "not an svg", ["art/a.svg", "<html/>"], "art/a.svg", "not an SVG" },
        {
            "border wider than sprite", ["art/a.svg", TempContent.Square(10, rootAttributes: "data-border='6,0,6,0'")],
            "art/a.svg", "wider or taller"
        },
        {
            "duplicate sprite name",
            ["art/ui/dot.svg", TempContent.Square(2), "art/board/dot.svg", TempContent.Square(3)],
            "art/ui/dot.svg", "already used by"
        },
        { "sprite larger than a page", ["art/big.svg", TempContent.Square(40)], "art/big.svg", "atlas overflow" },
        {
            "bad level json", ["levels/1.json", "{\n  \"moves\": 20,\n  \"goal\": ]\n}"],
            "levels/1.json", "invalid JSON at line 3, column 11"
        },
        { "level that is not an object", ["levels/1.json", "[1, 2]"], "levels/1.json", "must be a JSON object" },
        {
            "level with a padded number", ["levels/1.json", "{}", "levels/02.json", "{}"],
            "levels/02.json", "named by number"
        },
        { "gap in the level numbers", ["levels/1.json", "{}", "levels/3.json", "{}"], "levels", "missing: 2.json" },
        { "bad table json", ["tables/shop.json", "{\"price\": 1"], "tables/shop.json", "invalid JSON at line 1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_source_is_reported_by_path_and_stays_an_error_on_the_next_run(
        string description, string[] files, string blamed, string reason)
    {
        // Steps by two because files holds path and text pairs; an odd length would run past the
        // end.
        for (int i = 0; i < files.Length; i += 2)
        {
            _content.Write(files[i], files[i + 1]);
        }
        // Order of discovery is by path, so "board" is the first owner of a duplicate name.
        var blamedPath = Path.GetFullPath(Path.Combine(_content.ContentDir, blamed));

        // The second build sees unchanged files and must report the same error, so a failure may
        // not be remembered as finished work. The small page size is what makes the 40 unit square
        // overflow.
        foreach (var report in new[] { _content.Build(maxPageSize: 64), _content.Build(maxPageSize: 64) })
        {
            // Assert.True is used for its message, which names the case and lists the errors when
            // the count is wrong.
            Assert.True(report.Errors.Count == 1, $"{description}: {string.Join(" / ", report.Errors)}");
            var error = report.Errors[0];
            Assert.Equal(blamedPath, error.Path);
            Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
            Assert.StartsWith($"{blamedPath}: error PC0001: ", error.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_bad_svg_leaves_the_last_good_atlas_in_place()
    {
        var art = _content.Write("art/a.svg", TempContent.Square(4));
        Assert.Empty(_content.Build().Errors);
        // Kept as bytes, so that even a rewrite with different formatting would be noticed.
        var atlas = File.ReadAllBytes(_content.Out("atlas/atlas.json"));

        File.WriteAllText(art, "<svg");
        Assert.NotEmpty(_content.Build().Errors);

        Assert.Equal(atlas, File.ReadAllBytes(_content.Out("atlas/atlas.json")));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_tool_prints_msbuild_error_lines_and_exits_by_outcome(bool broken, int exitCode)
    {
        var bad = _content.Write("art/a.svg", broken ? "<svg" : TempContent.Square(4));
        var fonts = Path.Combine(_content.Root, "fonts");
        Directory.CreateDirectory(fonts);
        // Text in place of a font is enough, since the test only looks for the file in the output.
        File.WriteAllText(Path.Combine(fonts, "OpenSans-Regular.ttf"), "not really a font");

        var (code, output) = RunTool("--content", _content.ContentDir, "--out", _content.OutputDir, "--fonts", fonts);

        Assert.Equal(exitCode, code);
        // Checks both directions: the error line must appear for the broken SVG and must be absent
        // for the good one.
        Assert.Equal(broken, output.Contains($"{bad}: error PC0001: not well-formed XML", StringComparison.Ordinal));
        Assert.True(File.Exists(_content.Out("fonts/OpenSans-Regular.ttf")), "fonts are copied whatever the art holds");
    }

    [Theory]
    [InlineData("--content")]
    [InlineData("--out", "x")]
    [InlineData("--content", "x", "--out", "y", "--colour", "red")]
    public void The_tool_exits_2_on_bad_arguments(params string[] args)
    {
        // The three cases are an option without its value, a missing --content, and an unknown
        // option. Code 2 keeps them apart from a failed build, which exits with 1.
        Assert.Equal(2, RunTool(args).Code);
    }

    private static (int Code, string Output) RunTool(params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH for its child processes; without it the
        // host is looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ContentBuild).Assembly.Location);
        // ArgumentList passes each entry as one argument, so paths with spaces need no quoting.
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        // Standard error is read in the background while standard output is drained. Reading one
        // stream to its end first could hang, because the child blocks once the pipe of the other
        // is full.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }
}
