/*
 * Runs the pictures command for level 1, then decodes the PNG it wrote and samples its pixels; a
 * second test feeds bad arguments to the command's parser. The picture goes to a temp folder owned
 * by the test instance, and Dispose removes it.
 */
using Pralinovia.Playtest;
using Pralinovia.Tests.Desktop;
using SkiaSharp;

namespace Pralinovia.Tests.Tools.Playtest;

[Collection(DesktopCollection.Name)]
public sealed class PicturesCommandTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so the GUID keeps one run from finding a picture
    /// left by another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pralinovia-pictures-test", Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Level_1_is_pictured_at_its_first_turn_in_the_phone_shaped_window()
    {
        var output = new StringWriter();
        var code = new PicturesCommand(1, 1, _folder, output).Run();

        var text = output.ToString();
        Assert.True(code == Program.EXIT_OK, text);
        Assert.EndsWith("""{"pictures":1,"faults":0}""", text.TrimEnd());
        using var picture = SKBitmap.Decode(Path.Combine(_folder, "level_1.png"));
        Assert.NotNull(picture);
        Assert.Equal((ShotsCommand.WIDTH, ShotsCommand.HEIGHT), (picture.Width, picture.Height));
        // The board is drawn: the middle of the window is not one flat colour.
        var colours = new HashSet<SKColor>();
        // Takes every eighth pixel over the middle half of the centre row: for a width of 720, x
        // runs from 180 to 532, 45 samples.
        for (var x = picture.Width / 4; x < picture.Width * 3 / 4; x += 8)
        {
            colours.Add(picture.GetPixel(x, picture.Height / 2));
        }
        Assert.True(colours.Count > 10, "the middle row of the picture shows " + colours.Count + " colours");
    }

    [Theory]
    [InlineData("1-2")]
    [InlineData("3-1", "/tmp/x")]
    [InlineData("a-b", "/tmp/x")]
    public void Bad_arguments_are_refused(params string[] args) =>
        Assert.Equal(Program.EXIT_USAGE, PicturesCommand.Parse(args, TextWriter.Null));

    public void Dispose()
    {
        // The argument tests never write here, and Directory.Delete throws on a folder that does
        // not exist.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }
}
