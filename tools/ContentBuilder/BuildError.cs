namespace Pralinovia.ContentBuilder;

/// <summary>One bad source file. <see cref="ToString"/> is the line MSBuild turns into a build error.</summary>
public sealed record BuildError(string Path, string Reason)
{
    public const string Code = "PC0001";

    public override string ToString() => $"{Path}: error {Code}: {Reason}";
}
