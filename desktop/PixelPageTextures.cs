using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// GL copies of the app's <see cref="PixelTexture"/>s, by page: made on first use, uploaded again when the
/// texture's version moves on, and unloaded once its page was released. Main thread only.
/// </summary>
internal sealed unsafe class PixelPageTextures : IDisposable
{
    private readonly List<Uploaded> _uploaded = new();

    /// <summary>The GL texture of a pixel page, or 0 when the page holds nothing now.</summary>
    public uint Get(int page)
    {
        var texture = PixelTextureRegistry.Instance.Get(page);
        if (texture?.Pixels is not { } pixels)
        {
            return 0;
        }
        var slot = PixelTextureRegistry.SlotOfPage(page);
        while (_uploaded.Count <= slot)
        {
            _uploaded.Add(default);
        }
        var u = _uploaded[slot];
        var sameShape = ReferenceEquals(u.Source, texture) && u.Width == texture.width && u.Height == texture.height;
        if (u.Texture.Id != 0 && !sameShape)
        {
            Raylib.UnloadTexture(u.Texture);
            u = default;
        }
        if (u.Texture.Id == 0)
        {
            u = new Uploaded(Load(pixels, texture.width, texture.height), texture, texture.width, texture.height,
                texture.Version);
        }
        else if (u.Version != texture.Version)
        {
            // Quads already batched this frame must not see the new picture.
            Rlgl.DrawRenderBatchActive();
            fixed (byte* p = pixels)
            {
                Raylib.UpdateTexture(u.Texture, p);
            }
            u = u with { Version = texture.Version };
        }
        _uploaded[slot] = u;
        return u.Texture.Id;
    }

    /// <summary>Unloads the copies of pages that were released or given to another texture.</summary>
    public void Sweep()
    {
        if (_uploaded.Count == 0)
        {
            return;
        }
        var registry = PixelTextureRegistry.Instance;
        for (var slot = 0; slot < _uploaded.Count; slot++)
        {
            var u = _uploaded[slot];
            if (u.Texture.Id != 0 && !ReferenceEquals(registry.Get(PixelTextureRegistry.PageOfSlot(slot)), u.Source))
            {
                Raylib.UnloadTexture(u.Texture);
                _uploaded[slot] = default;
            }
        }
    }

    private static Texture2D Load(byte[] pixels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var u in _uploaded)
        {
            if (u.Texture.Id != 0)
            {
                Raylib.UnloadTexture(u.Texture);
            }
        }
        _uploaded.Clear();
    }

    private readonly record struct Uploaded(Texture2D Texture, PixelTexture? Source, int Width, int Height, int Version);
}
