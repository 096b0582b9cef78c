namespace Pralinovia.ContentBuilder;

/// <summary>
/// One atlas page filled by the maximal-rectangles method (best short side fit). Every placed rectangle
/// keeps <c>gap</c> empty pixels from its neighbours and from the page edges.
/// </summary>
public sealed class MaxRectsPage
{
    private readonly int _size;
    private readonly int _gap;
    private readonly List<Box> _free = [];

    public MaxRectsPage(int size, int gap)
    {
        _size = size;
        _gap = gap;
        // Each rectangle claims gap pixels to its right and below; the first row and column get theirs here.
        _free.Add(new Box(gap, gap, size - gap, size - gap));
    }

    /// <summary>Extent of the used area, trailing gap included; the page can be cropped to it.</summary>
    public int UsedWidth { get; private set; }

    public int UsedHeight { get; private set; }

    public static bool FitsEmpty(int size, int gap, int width, int height) =>
        width + 2 * gap <= size && height + 2 * gap <= size;

    public bool TryInsert(int width, int height, out int x, out int y)
    {
        int w = width + _gap;
        int h = height + _gap;
        int bestShort = int.MaxValue;
        int bestLong = int.MaxValue;
        x = y = -1;
        foreach (var free in _free)
        {
            if (free.W < w || free.H < h)
            {
                continue;
            }
            int shortSide = Math.Min(free.W - w, free.H - h);
            int longSide = Math.Max(free.W - w, free.H - h);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
            {
                bestShort = shortSide;
                bestLong = longSide;
                x = free.X;
                y = free.Y;
            }
        }
        if (x < 0)
        {
            return false;
        }
        Place(new Box(x, y, w, h));
        UsedWidth = Math.Max(UsedWidth, x + w);
        UsedHeight = Math.Max(UsedHeight, y + h);
        return true;
    }

    private void Place(Box used)
    {
        var split = new List<Box>();
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            var free = _free[i];
            if (!free.Intersects(used))
            {
                continue;
            }
            _free.RemoveAt(i);
            if (used.X > free.X)
            {
                split.Add(new Box(free.X, free.Y, used.X - free.X, free.H));
            }
            if (used.Right < free.Right)
            {
                split.Add(new Box(used.Right, free.Y, free.Right - used.Right, free.H));
            }
            if (used.Y > free.Y)
            {
                split.Add(new Box(free.X, free.Y, free.W, used.Y - free.Y));
            }
            if (used.Bottom < free.Bottom)
            {
                split.Add(new Box(free.X, used.Bottom, free.W, free.Bottom - used.Bottom));
            }
        }
        _free.AddRange(split);
        Prune();
    }

    // Drops free rectangles that lie wholly inside another, which keeps the list small.
    private void Prune()
    {
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            for (int j = 0; j < _free.Count; j++)
            {
                if (i != j && _free[j].Contains(_free[i]))
                {
                    _free.RemoveAt(i);
                    break;
                }
            }
        }
    }

    private readonly record struct Box(int X, int Y, int W, int H)
    {
        public int Right => X + W;

        public int Bottom => Y + H;

        public bool Intersects(Box o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

        public bool Contains(Box o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
    }
}
