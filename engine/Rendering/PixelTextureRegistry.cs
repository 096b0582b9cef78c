namespace Pralinovia.Engine;

/// <summary>The created <see cref="PixelTexture"/>s of the running app by drawing page, for the host's renderer.</summary>
public sealed class PixelTextureRegistry : EngineService
{
    /// <summary>The page of a texture that is not created.</summary>
    public const int NoPage = int.MinValue;

    // Page -2 is slot 0, -3 slot 1 and so on; -1 stays the plain white quad.
    private const int FirstPage = -2;

    private readonly List<PixelTexture?> _slots = new();

    public static PixelTextureRegistry Instance => EngineRuntime.Current.Service<PixelTextureRegistry>();

    /// <summary>True for a page number that belongs to a pixel texture.</summary>
    public static bool IsPixelPage(int page) => page <= FirstPage && page != NoPage;

    /// <summary>The texture drawn on a page, or null when it was released.</summary>
    public PixelTexture? Get(int page)
    {
        var slot = SlotOfPage(page);
        return slot >= 0 && slot < _slots.Count ? _slots[slot] : null;
    }

    /// <summary>Highest page slot in use plus one, so a host can sweep what it uploaded.</summary>
    public int SlotCount => _slots.Count;

    /// <summary>The page of a slot number below <see cref="SlotCount"/>.</summary>
    public static int PageOfSlot(int slot) => FirstPage - slot;

    /// <summary>The slot number of a pixel page.</summary>
    public static int SlotOfPage(int page) => FirstPage - page;

    internal void Register(PixelTexture texture)
    {
        var slot = _slots.IndexOf(null);
        if (slot < 0)
        {
            slot = _slots.Count;
            _slots.Add(null);
        }
        _slots[slot] = texture;
        texture.Page = PageOfSlot(slot);
    }

    internal void Unregister(PixelTexture texture)
    {
        var slot = FirstPage - texture.Page;
        if (slot >= 0 && slot < _slots.Count && ReferenceEquals(_slots[slot], texture))
        {
            _slots[slot] = null;
        }
    }

    public override void Shutdown() => _slots.Clear();
}
