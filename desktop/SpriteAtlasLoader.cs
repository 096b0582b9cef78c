/*
 * Registers the atlas's page images and sprites with the sprite library. Load parses the index,
 * then adds pages before sprites, because each sprite needs the library's number for its page and
 * that page's pixel size. PngSize takes the size from the file's first bytes, so no image is
 * decoded here.
 */
using System.Buffers.Binary;

namespace Pralinovia.Desktop;

/// <summary>Fills the running app's <see cref="SpriteLibrary"/> from the data folder's atlas.</summary>
public static class SpriteAtlasLoader
{
    public const string AtlasFolderName = "atlas";

    /// <summary>
    /// Signature 8, chunk length 4, chunk type 4, width 4 and height 4 make 24.
    /// </summary>
    private const int PngHeaderBytes = 24;

    public static string IndexPath(string dataFolder) => Path.Combine(dataFolder, AtlasFolderName, SpriteAtlasData.FileName);

    /// <summary>Adds every page and sprite of the atlas; returns how many sprites, 0 (logged) when there is no atlas.</summary>
    public static int Load(string dataFolder, SpriteLibrary library)
    {
        var index = IndexPath(dataFolder);
        if (!File.Exists(index))
        {
            EngineLog.Error($"The data folder has no sprite atlas ({index}); build the game to make it.");
            return 0;
        }
        SpriteAtlasData atlas;
        try
        {
            atlas = SpriteAtlasData.Load(index);
        }
        catch (Exception e) when (e is FormatException or IOException)
        {
            EngineLog.Error($"The sprite atlas {index} cannot be read: {e.Message}");
            return 0;
        }
        var folder = Path.GetDirectoryName(index)!;
        // Both arrays are indexed by the atlas's own page number; this one translates it to the
        // number AddPage returned.
        var pages = new int[atlas.Pages.Count];
        var sizes = new (int Width, int Height)[atlas.Pages.Count];
        for (var i = 0; i < pages.Length; i++)
        {
            var path = Path.Combine(folder, atlas.Pages[i]);
            pages[i] = library.AddPage(path);
            sizes[i] = PngSize(path);
        }
        foreach (var s in atlas.Sprites)
        {
            var (w, h) = sizes[s.Page];
            // The components run left, bottom, right, top, so X and Z are horizontal, Y and W
            // vertical.
            var border = new Vector4(s.Border.Left, s.Border.Bottom, s.Border.Right, s.Border.Top);
            library.Add(new Sprite(s.Name, pages[s.Page], s.X, s.Y, s.Width, s.Height, s.Pivot, border,
                atlas.PixelsPerUnit, w, h));
        }
        return atlas.Sprites.Count;
    }

    /// <summary>A PNG's size from its header; (1, 1) when unreadable, so texture coordinates stay finite.</summary>
    public static (int Width, int Height) PngSize(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> head = stackalloc byte[PngHeaderBytes];
            // IHDR is a PNG's first chunk: its type sits at byte 12, width at 16, height at 20,
            // both big-endian. A shorter file or another type falls through to (1, 1).
            if (file.Read(head) == PngHeaderBytes && head.Slice(12, 4).SequenceEqual("IHDR"u8))
            {
                return (BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4)),
                    BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4)));
            }
        }
        catch (IOException)
        {
            // Reported when the page is drawn.
        }
        return (1, 1);
    }
}
