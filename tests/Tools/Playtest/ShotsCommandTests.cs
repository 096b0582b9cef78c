/*
 * Checks how the shots command reads its line, a folder followed by optional --size and
 * --language: good lines through TryParse and its results, bad ones through Parse and its exit
 * code.
 */
using Pralinovia.Playtest;

namespace Pralinovia.Tests.Tools.Playtest;

public sealed class ShotsCommandTests
{
    [Theory]
    [InlineData(new[] { "/tmp/s" }, "720x1280", "en ko")]
    [InlineData(new[] { "/tmp/s", "--language", "ko" }, "720x1280", "ko")]
    [InlineData(new[] { "/tmp/s", "--size", "360x640" }, "360x640", "en ko")]
    [InlineData(new[] { "/tmp/s", "--size", "360x640,1920x1080", "--language", "en" }, "360x640 1920x1080", "en")]
    public void Sizes_and_languages_are_read_with_the_phone_shape_and_both_languages_by_default(
        string[] args, string sizes, string languages)
    {
        Assert.True(ShotsCommand.TryParse(args, out var folder, out var asked, out var spoken));
        Assert.Equal("/tmp/s", folder);
        // Joining compares the sizes in the order given: 360x640,1920x1080 must come back as two
        // sizes, the smaller one first.
        Assert.Equal(sizes, string.Join(' ', asked));
        Assert.Equal(languages, string.Join(' ', spoken));
    }

    /// <summary>
    /// The first case passes no arguments at all. A trailing comma counts as an empty second size,
    /// and 10x10 is refused although it is well formed.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("--size", "360x640")]
    [InlineData("/tmp/s", "--size")]
    [InlineData("/tmp/s", "--size", "360")]
    [InlineData("/tmp/s", "--size", "360x640,")]
    [InlineData("/tmp/s", "--size", "-360x640")]
    [InlineData("/tmp/s", "--size", "10x10")]
    [InlineData("/tmp/s", "--language", "fr")]
    [InlineData("/tmp/s", "--seed", "3")]
    public void Bad_arguments_are_refused(params string[] args) =>
        Assert.Equal(Program.EXIT_USAGE, ShotsCommand.Parse(args, TextWriter.Null));
}
