namespace Pralinovia.Desktop;

/// <summary>
/// Groups the quads between two clip changes into as few texture batches as drawing order allows: a quad joins
/// the latest batch of its texture when nothing drawn after that batch overlaps it, so the picture is the same
/// as drawing in list order, with fewer draw calls (the rows of a list alternate a panel and its text, yet come
/// out as two batches). Overlap is judged on each batch's bounding box, which can only split more, never wrongly
/// reorder. Arrays grow as needed and are kept, so a steady frame allocates nothing.
/// </summary>
public sealed class QuadBatcher
{
    /// <summary>How far back a quad looks for its batch; past this it starts a new one.</summary>
    public const int MaxLookBack = 64;

    // Boxes closer than this count as touching: a shared edge pixel is drawn in list order.
    private const float Margin = 1f;

    private int[] _next = new int[1024];
    private int[] _batchTexture = new int[128];
    private int[] _batchHead = new int[128];
    private int[] _batchTail = new int[128];
    private float[] _box = new float[128 * 4];
    private int _items;

    public int BatchCount { get; private set; }

    public int ItemCount => _items;

    public int TextureOf(int batch) => _batchTexture[batch];

    /// <summary>The first item of a batch; follow <see cref="Next"/> until -1.</summary>
    public int First(int batch) => _batchHead[batch];

    public int Next(int item) => _next[item];

    public void Clear()
    {
        _items = 0;
        BatchCount = 0;
    }

    /// <summary>Adds a quad of a texture with its screen box; returns its item number (0, 1, 2, ... in order).</summary>
    public int Add(int texture, float minX, float minY, float maxX, float maxY)
    {
        if (_items == _next.Length)
        {
            Array.Resize(ref _next, _items * 2);
        }
        var item = _items++;
        _next[item] = -1;
        minX -= Margin;
        minY -= Margin;
        maxX += Margin;
        maxY += Margin;
        var stop = Math.Max(0, BatchCount - MaxLookBack);
        for (var b = BatchCount - 1; b >= stop; b--)
        {
            if (_batchTexture[b] == texture)
            {
                _next[_batchTail[b]] = item;
                _batchTail[b] = item;
                Grow(b, minX, minY, maxX, maxY);
                return item;
            }
            var o = b * 4;
            if (minX < _box[o + 2] && _box[o] < maxX && minY < _box[o + 3] && _box[o + 1] < maxY)
            {
                break;
            }
        }
        NewBatch(texture, item, minX, minY, maxX, maxY);
        return item;
    }

    private void NewBatch(int texture, int item, float minX, float minY, float maxX, float maxY)
    {
        if (BatchCount == _batchTexture.Length)
        {
            var size = BatchCount * 2;
            Array.Resize(ref _batchTexture, size);
            Array.Resize(ref _batchHead, size);
            Array.Resize(ref _batchTail, size);
            Array.Resize(ref _box, size * 4);
        }
        var b = BatchCount++;
        _batchTexture[b] = texture;
        _batchHead[b] = item;
        _batchTail[b] = item;
        var o = b * 4;
        _box[o] = minX;
        _box[o + 1] = minY;
        _box[o + 2] = maxX;
        _box[o + 3] = maxY;
    }

    private void Grow(int b, float minX, float minY, float maxX, float maxY)
    {
        var o = b * 4;
        _box[o] = MathF.Min(_box[o], minX);
        _box[o + 1] = MathF.Min(_box[o + 1], minY);
        _box[o + 2] = MathF.Max(_box[o + 2], maxX);
        _box[o + 3] = MathF.Max(_box[o + 3], maxY);
    }
}
