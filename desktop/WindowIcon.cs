using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Pralinovia.Desktop;

/// <summary>
/// Gives the window the app icon, cut from the atlas where the content build placed it. The icon's atlas page is
/// large to decode, so it is read on a worker thread while the game starts, and the icon is handed to the window
/// system on the main thread once it is ready: the first frame does not wait for it.
/// </summary>
internal sealed unsafe class WindowIcon : IDisposable
{
    public const string SpriteName = "app_icon";

    private readonly Task<Image?> _decoding;
    private bool _applied;
    // Set by the worker when the atlas has no icon; told on the main thread, where the log's listeners are.
    private volatile bool _missing;

    private WindowIcon(string dataFolder) => _decoding = Task.Run(() => Decode(dataFolder));

    /// <summary>Starts reading the icon from the atlas of a data folder.</summary>
    public static WindowIcon Start(string dataFolder) => new(dataFolder);

    /// <summary>Sets the window's icon if it has been read; main thread, once a frame is fine.</summary>
    public void ApplyWhenReady()
    {
        if (_applied || !_decoding.IsCompleted)
        {
            return;
        }
        _applied = true;
        if (_missing)
        {
            EngineLog.Warning("The atlas has no app icon.");
        }
        if (_decoding.IsCompletedSuccessfully && _decoding.Result is { } image)
        {
            Raylib.SetWindowIcon(image);
            Raylib.UnloadImage(image);
        }
    }

    private Image? Decode(string dataFolder)
    {
        var index = SpriteAtlasLoader.IndexPath(dataFolder);
        if (!File.Exists(index))
        {
            return null;
        }
        SpriteAtlasData atlas;
        try
        {
            atlas = SpriteAtlasData.Load(index);
        }
        catch (FormatException)
        {
            return null;
        }
        if (!atlas.TryGetSprite(SpriteName, out var icon))
        {
            _missing = true;
            return null;
        }
        var page = Raylib.LoadImage(Path.Combine(Path.GetDirectoryName(index)!, atlas.Pages[icon.Page]));
        if (page.Data == null)
        {
            return null;
        }
        var image = Raylib.ImageFromImage(page, new Rectangle(icon.X, icon.Y, icon.Width, icon.Height));
        Raylib.UnloadImage(page);
        // The window system takes 8-bit RGBA icons only.
        Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Frees an icon that was read but never applied (the window closed first).</summary>
    public void Dispose()
    {
        if (_applied)
        {
            return;
        }
        _applied = true;
        try
        {
            _decoding.Wait();
        }
        catch (AggregateException)
        {
            return;
        }
        if (_decoding.Result is { } image)
        {
            Raylib.UnloadImage(image);
        }
    }
}
