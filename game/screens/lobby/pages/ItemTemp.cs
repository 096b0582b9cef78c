/*
 * Builds an item row and keeps its count in step with the player's stock. Build makes the card
 * with item 0's picture and name and a count of "x0" as placeholders; Set then binds it to a real
 * item and may be called again to reuse the row. The _stock field holds the current subscription,
 * so a row follows one item at a time.
 */
using R3;

namespace Pralinovia;

/// <summary>
/// One row of an item list: the item's picture, its name and the player's stock of it, which the row follows
/// from <see cref="Set"/> until it is set again or destroyed.
/// </summary>
public sealed class ItemTemp : Behaviour
{
    public static readonly Vector2 Size = new(500, 96);
    private const float ICON_SIZE = 76f;

    public Image? icon;
    public LocalizationText? labelName;
    public TextLabel? labelCount;

    private readonly CompositeDisposable _stock = new();

    /// <summary>
    /// Stays -1 until Set has been called, which tells a fresh row from one bound to item 0.
    /// </summary>
    public int itemIndex { get; private set; } = -1;

    public void Set(int index)
    {
        // Clear ends the old subscription but leaves the container usable, unlike Dispose. Without
        // it a reused row would go on showing counts of its former item as well.
        _stock.Clear();
        itemIndex = index;
        if (icon is not null)
        {
            icon.sprite = Theme.Sprite(UIBoostShop.ITEM_SPRITES[index]);
        }
        if (labelName is not null)
        {
            labelName.stringTableID = UIBoostShop.NAME_ROWS[index];
            labelName.Refresh();
        }
        // The row is passed as state so that the lambda can be static and captures nothing.
        LobbyKit.Stock(index).Subscribe(this, static (count, row) =>
        {
            if (row.labelCount is not null)
            {
                row.labelCount.text = "x" + LobbyKit.Decimal(count);
            }
        }).AddTo(_stock);
    }

    protected override void OnDestroy() => _stock.Dispose();

    [Template(nameof(E_Resource.ItemTemp))]
    private static GameObject BuildTemplate() => Build(null, Vector2.Zero).gameObject;

    /// <summary>A row on a card, under a parent (or on its own for the template).</summary>
    public static ItemTemp Build(Transform? parent, Vector2 position)
    {
        RectTransform card;
        // A row without a parent is a root of its own, and position is then ignored.
        if (parent is null)
        {
            var go = new GameObject(nameof(E_Resource.ItemTemp), rect: true) { layer = Layers.UI };
            card = (RectTransform)go.transform;
            card.sizeDelta = Size;
        }
        else
        {
            card = Kit.Rect(parent, nameof(E_Resource.ItemTemp), Size, position);
        }
        var image = card.gameObject.AddComponent<Image>();
        image.sprite = Theme.Sprite(UIGoldShop.SPRITE_PACK_CARD);
        image.type = ImageType.Sliced;
        image.color = image.sprite is null ? Theme.CreamDeep : Color.white;
        image.raycastTarget = false;
        var row = card.gameObject.AddComponent<ItemTemp>();
        // With a row 500 wide, the icon spans -228 to -152, the name -145 to 105 and the count 125
        // to 235, so none of them overlap.
        row.icon = Kit.Picture(card, "Icon", UIBoostShop.ITEM_SPRITES[0], new Vector2(ICON_SIZE), new Vector2(-Size.X * 0.5f + 60, 0));
        row.labelName = Kit.Label(card, "Name", new Vector2(250, 50), new Vector2(-20, 0), Theme.FontBody, false,
            UIBoostShop.NAME_ROWS[0], string.Empty, FontFace.Bold);
        row.labelName.alignment = TextAlignment.MiddleLeft;
        row.labelCount = LobbyKit.Amount(card, "Count", new Vector2(110, 56), new Vector2(Size.X * 0.5f - 70, 0), Theme.FontHeading,
            Theme.Caramel, Theme.CocoaDark);
        row.labelCount.text = "x0";
        return row;
    }
}
