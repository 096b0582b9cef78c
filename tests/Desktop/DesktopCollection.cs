namespace Pralinovia.Tests.Desktop;

/// <summary>Tests that open windows or start apps: one at a time, apart from everything else.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopCollection
{
    public const string Name = "desktop";
}
