using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// The atlas pages as GL textures, loaded on first use. Art is rasterised at twice its size, so plain
/// bilinear filtering without mipmaps looks fine when it is drawn smaller.
/// </summary>
internal sealed class PageTextures : IDisposable
{
    private readonly List<Texture2D> _loaded = new();
    private readonly List<string> _paths = new();
    private readonly uint _fallback;
    private bool _iconSet;

    public PageTextures(uint fallback) => _fallback = fallback;

    /// <summary>The texture of a page of the running app's sprite library; a missing page draws white.</summary>
    public uint Get(int page)
    {
        var pages = SpriteLibrary.Instance.Pages;
        if (page < 0 || page >= pages.Count)
        {
            return _fallback;
        }
        while (_loaded.Count <= page)
        {
            _loaded.Add(default);
            _paths.Add(string.Empty);
        }
        if (_paths[page] != pages[page])
        {
            Unload(page);
            _paths[page] = pages[page];
            _loaded[page] = Load(pages[page], page);
        }
        var id = _loaded[page].Id;
        return id != 0 ? id : _fallback;
    }

    private unsafe Texture2D Load(string path, int page)
    {
        if (!File.Exists(path))
        {
            EngineLog.Error($"Atlas page {path} is missing.");
            return default;
        }
        var image = Raylib.LoadImage(path);
        var texture = image.Data == null ? default : Raylib.LoadTextureFromImage(image);
        // The window's icon is cut from the page image while it is at hand.
        if (image.Data != null && !_iconSet)
        {
            _iconSet = WindowIcon.TryApply(image, page);
        }
        Raylib.UnloadImage(image);
        if (texture.Id == 0)
        {
            EngineLog.Error($"Atlas page {path} could not be loaded.");
            return default;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void Unload(int page)
    {
        if (_loaded[page].Id != 0)
        {
            Raylib.UnloadTexture(_loaded[page]);
            _loaded[page] = default;
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _loaded.Count; i++)
        {
            Unload(i);
        }
    }
}
