using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Pralinovia.Desktop;

/// <summary>
/// Gives the window the app icon, cut from the atlas page the content build placed it on at the moment that page
/// is read for drawing: the large page is decoded once, for its texture, and not again for a picture of 256 pixels.
/// </summary>
internal static unsafe class WindowIcon
{
    public const string SpriteName = "app_icon";

    /// <summary>Sets the icon when <paramref name="page"/> is the atlas page that holds it; false otherwise.</summary>
    public static bool TryApply(Image page, int pageIndex)
    {
        var library = SpriteLibrary.Instance;
        if (!library.Contains(SpriteName))
        {
            if (pageIndex == 0)
            {
                EngineLog.Warning("The atlas has no app icon.");
            }
            return false;
        }
        if (library.Get(SpriteName) is not { } icon || icon.Page != pageIndex)
        {
            return false;
        }
        var image = Raylib.ImageFromImage(page, new Rectangle(icon.X, icon.Y, icon.Width, icon.Height));
        // The window system takes 8-bit RGBA icons only.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
        return true;
    }
}
