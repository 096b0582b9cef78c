namespace Pralinovia.Engine;

/// <summary>
/// A picture made by code (a decoded video frame): RGBA bytes, top row first, straight alpha. It takes a
/// drawing page of its own while created; the host uploads it again whenever <see cref="Version"/> moves on.
/// Main thread only.
/// </summary>
public sealed class PixelTexture
{
    /// <summary>Bytes per pixel of <see cref="Pixels"/>.</summary>
    public const int BytesPerPixel = 4;

    private int _width;
    private int _height;

    public PixelTexture(int width = 0, int height = 0)
    {
        _width = width;
        _height = height;
    }

    /// <summary>Size in pixels; can be changed only while the texture is not created.</summary>
    public int width
    {
        get => _width;
        set => _width = IsCreated ? _width : Math.Max(0, value);
    }

    public int height
    {
        get => _height;
        set => _height = IsCreated ? _height : Math.Max(0, value);
    }

    /// <summary>The pixels while created, otherwise null.</summary>
    public byte[]? Pixels { get; private set; }

    public bool IsCreated => Pixels is not null;

    /// <summary>Counts the writes, so the host knows when to upload.</summary>
    public int Version { get; private set; }

    /// <summary>Drawing page of the texture while created (always below -1; -1 is the plain white quad).</summary>
    public int Page { get; internal set; } = PixelTextureRegistry.NoPage;

    /// <summary>Makes the pixel store (transparent) when the size is set; false when it is not.</summary>
    public bool Create()
    {
        if (IsCreated)
        {
            return true;
        }
        if (_width <= 0 || _height <= 0)
        {
            return false;
        }
        Pixels = new byte[_width * _height * BytesPerPixel];
        PixelTextureRegistry.Instance.Register(this);
        Version++;
        return true;
    }

    /// <summary>Frees the pixels and the page; the next <see cref="Write"/> or <see cref="Create"/> makes them again.</summary>
    public void Release()
    {
        if (!IsCreated)
        {
            return;
        }
        Pixels = null;
        if (EngineRuntime.IsRunning)
        {
            PixelTextureRegistry.Instance.Unregister(this);
        }
        Page = PixelTextureRegistry.NoPage;
    }

    /// <summary>Replaces every pixel with a whole frame of this size; a frame of another length is refused.</summary>
    public bool Write(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _width * _height * BytesPerPixel || !Create())
        {
            return false;
        }
        rgba.CopyTo(Pixels);
        Version++;
        return true;
    }
}
