using Raylib_cs;

namespace Pralinovia.Desktop;

/// <summary>
/// Glyph pictures packed in rows into one texture (white, coverage in alpha, so the vertex colour tints it).
/// When it fills up it starts over, twice as large while it may grow; the caller draws what it has batched first.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int StartSize = 1024;
    public const int MaxSize = 4096;

    private readonly Dictionary<GlyphKey, GlyphSlot> _slots = new();
    private Texture2D _texture;
    private byte[] _upload = new byte[64 * 64 * 4];
    private int _rowX, _rowY, _rowHeight;

    public GlyphAtlas() => Create(StartSize);

    public uint TextureId => _texture.Id;

    public int Size { get; private set; }

    /// <summary>Times the atlas was cleared to make room.</summary>
    public int Resets { get; private set; }

    public int Count => _slots.Count;

    public bool TryGet(in GlyphKey key, out GlyphSlot slot) => _slots.TryGetValue(key, out slot);

    /// <summary>Uploads a picture and remembers it; false when there is no room left (see <see cref="Reset"/>).</summary>
    public bool TryAdd(in GlyphKey key, in GlyphPicture picture, out GlyphSlot slot)
    {
        if (picture.IsEmpty)
        {
            slot = default;
            _slots[key] = slot;
            return true;
        }
        int w = picture.Width, h = picture.Height;
        if (_rowX + w > Size)
        {
            _rowY += _rowHeight;
            _rowX = 0;
            _rowHeight = 0;
        }
        if (w > Size || _rowY + h > Size)
        {
            slot = default;
            return false;
        }
        Upload(picture, _rowX, _rowY);
        slot = new GlyphSlot((short)_rowX, (short)_rowY, (short)w, (short)h, (short)picture.OffsetX, (short)picture.OffsetY);
        _slots[key] = slot;
        _rowX += w;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }

    /// <summary>Forgets every glyph; grows the texture while below <see cref="MaxSize"/>.</summary>
    public void Reset()
    {
        Resets++;
        _slots.Clear();
        _rowX = _rowY = _rowHeight = 0;
        if (Size < MaxSize)
        {
            Raylib.UnloadTexture(_texture);
            Create(Size * 2);
        }
    }

    private void Create(int size)
    {
        var image = Raylib.GenImageColor(size, size, new Raylib_cs.Color(255, 255, 255, 0));
        _texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        Size = size;
    }

    private void Upload(in GlyphPicture picture, int x, int y)
    {
        int w = picture.Width, h = picture.Height;
        if (_upload.Length < w * h * 4)
        {
            _upload = new byte[w * h * 4 * 2];
        }
        var src = (byte*)picture.Pixels;
        var i = 0;
        for (var row = 0; row < h; row++)
        {
            var line = src + row * picture.Stride;
            for (var col = 0; col < w; col++)
            {
                _upload[i++] = 255;
                _upload[i++] = 255;
                _upload[i++] = 255;
                _upload[i++] = line[col];
            }
        }
        fixed (byte* p = _upload)
        {
            Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, w, h), p);
        }
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadTexture(_texture);
            _texture = default;
        }
    }
}
