using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>Gives the window the app icon, cut from the atlas where the content build placed it.</summary>
internal static unsafe class WindowIcon
{
    public const string SpriteName = "app_icon";

    public static void Apply(string dataFolder)
    {
        var index = SpriteAtlasLoader.IndexPath(dataFolder);
        if (!File.Exists(index))
        {
            return;
        }
        SpriteAtlasData atlas;
        try
        {
            atlas = SpriteAtlasData.Load(index);
        }
        catch (FormatException)
        {
            return;
        }
        if (!atlas.TryGetSprite(SpriteName, out var icon))
        {
            EngineLog.Warning("The atlas has no app icon.");
            return;
        }
        var page = Raylib.LoadImage(Path.Combine(Path.GetDirectoryName(index)!, atlas.Pages[icon.Page]));
        if (page.Data == null)
        {
            return;
        }
        var image = Raylib.ImageFromImage(page, new Rectangle(icon.X, icon.Y, icon.Width, icon.Height));
        Raylib.UnloadImage(page);
        // The window system takes 8-bit RGBA icons only.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
