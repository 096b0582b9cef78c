using System.IO.Compression;
using Pralinovia.Engine;

namespace Pralinovia.ContentBuilder;

/// <summary>
/// Keeps each drawn sprite in the cache folder as its exact premultiplied pixels (compressed), so a cached
/// sprite is bit for bit what drawing it again would give. Each entry remembers the hash of the SVG it came
/// from and is only used for that same source.
/// </summary>
public sealed class RasterCache(string folder)
{
    private const int FormatVersion = 2;
    private const string Extension = ".sprite";

    public SpriteRaster? TryLoad(string name, string sourceHash)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            return null;
        }
        try
        {
            using var file = File.OpenRead(path);
            using var zip = new ZLibStream(file, CompressionMode.Decompress);
            using var reader = new BinaryReader(zip);
            if (reader.ReadInt32() != FormatVersion || reader.ReadString() != sourceHash)
            {
                return null;
            }
            int width = reader.ReadInt32();
            int height = reader.ReadInt32();
            var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var border = new SpriteBorder(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(),
                reader.ReadSingle());
            var pixels = reader.ReadBytes(width * height * SpriteRaster.BytesPerPixel);
            return pixels.Length == width * height * SpriteRaster.BytesPerPixel
                ? new SpriteRaster(name, width, height, pixels, pivot, border)
                : null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    public void Store(SpriteRaster raster, string sourceHash)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZLibStream(buffer, CompressionLevel.Fastest, leaveOpen: true))
        using (var writer = new BinaryWriter(zip))
        {
            writer.Write(FormatVersion);
            writer.Write(sourceHash);
            writer.Write(raster.Width);
            writer.Write(raster.Height);
            writer.Write(raster.Pivot.X);
            writer.Write(raster.Pivot.Y);
            writer.Write(raster.Border.Left);
            writer.Write(raster.Border.Bottom);
            writer.Write(raster.Border.Right);
            writer.Write(raster.Border.Top);
            writer.Write(raster.Pixels);
        }
        AtomicFile.Write(PathOf(raster.Name), buffer.ToArray());
    }

    /// <summary>Drops entries for sprites that no longer exist, so the cache does not grow forever.</summary>
    public void KeepOnly(IReadOnlySet<string> names)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension))
        {
            if (!names.Contains(Path.GetFileNameWithoutExtension(file)))
            {
                File.Delete(file);
            }
        }
    }

    private string PathOf(string name) => Path.Combine(folder, name + Extension);
}
