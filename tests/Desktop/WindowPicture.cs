using System.Diagnostics;
using System.Text;
using SkiaSharp;

namespace Pralinovia.Tests.Desktop;

/// <summary>
/// What an X window shows right now, read from the X server (not from the game) with ImageMagick's
/// <c>import</c>, so a test sees exactly what a player would.
/// </summary>
internal sealed class WindowPicture
{
    private const int Channels = 3;
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);
    private readonly byte[] _rgb;

    private WindowPicture(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static WindowPicture Take(string window)
    {
        var info = new ProcessStartInfo("import") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-silent", "-window", window, "-depth", "8", "ppm:-" })
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEndAsync();
        using var bytes = new MemoryStream();
        var copy = p.StandardOutput.BaseStream.CopyToAsync(bytes);
        if (!copy.Wait(s_timeout) || !p.WaitForExit(s_timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("import did not read the window in time.");
        }
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"import failed ({p.ExitCode}): {errors.Result}");
        }
        return Parse(bytes.ToArray());
    }

    /// <summary>The colour at a window pixel, clamped to the picture.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * Channels;
        return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
    }

    /// <summary>Writes the picture as a PNG, for a failing test to point at.</summary>
    public string Save(string path)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (r, g, b) = At(x, y);
                bitmap.SetPixel(x, y, new SKColor((byte)r, (byte)g, (byte)b));
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    /// <summary>A binary PPM: "P6", width, height and the largest value as text, one blank, then the pixels.</summary>
    private static WindowPicture Parse(byte[] data)
    {
        var at = 0;
        var fields = new string[4];
        for (var f = 0; f < fields.Length; f++)
        {
            while (at < data.Length && char.IsWhiteSpace((char)data[at]))
            {
                at++;
            }
            var start = at;
            while (at < data.Length && !char.IsWhiteSpace((char)data[at]))
            {
                at++;
            }
            fields[f] = Encoding.ASCII.GetString(data, start, at - start);
        }
        at++;
        Assert.Equal("P6", fields[0]);
        Assert.Equal("255", fields[3]);
        var width = int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
        var height = int.Parse(fields[2], System.Globalization.CultureInfo.InvariantCulture);
        var rgb = data.AsSpan(at).ToArray();
        Assert.Equal(width * height * Channels, rgb.Length);
        return new WindowPicture(width, height, rgb);
    }
}
