using Pralinovia.ContentBuilder;

// Usage: Pralinovia.ContentBuilder --content DIR --out DIR [--fonts DIR] [--copy-to DIR]
// Exit codes: 0 built, 1 a source file is bad (reported as MSBuild error lines), 2 bad arguments.
const int ExitBadContent = 1;
const int ExitBadArguments = 2;

var values = new Dictionary<string, string>(StringComparer.Ordinal);
for (int i = 0; i < args.Length; i++)
{
    if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
    {
        return Usage($"unexpected argument '{args[i]}'");
    }
    values[args[i][2..]] = args[++i];
}
if (!values.TryGetValue("content", out var content) || !values.TryGetValue("out", out var output))
{
    return Usage("--content and --out are required");
}
var known = new HashSet<string> { "content", "out", "fonts", "copy-to" };
if (values.Keys.FirstOrDefault(k => !known.Contains(k)) is { } unknown)
{
    return Usage($"unknown option --{unknown}");
}

// Without --fonts, the font files copied beside this tool at its own build are used.
var fonts = values.GetValueOrDefault("fonts") ?? Path.Combine(AppContext.BaseDirectory, FontStep.FolderName);
var report = ContentBuild.Run(new BuildOptions
{
    ContentDir = Path.GetFullPath(content),
    OutputDir = Path.GetFullPath(output),
    FontDir = Path.GetFullPath(fonts),
    CopyTo = values.TryGetValue("copy-to", out var copyTo) ? Path.GetFullPath(copyTo) : null,
    LevelCheck = GameLevelCheck.Instance,
});
foreach (var error in report.Errors)
{
    Console.Out.WriteLine(error.ToString());
}
Console.Out.WriteLine(report.Summary());
return report.Succeeded ? 0 : ExitBadContent;

static int Usage(string problem)
{
    Console.Error.WriteLine($"content builder: {problem}");
    Console.Error.WriteLine("usage: --content DIR --out DIR [--fonts DIR] [--copy-to DIR]");
    return ExitBadArguments;
}
