/*
 * Builds the wheel popup's object tree, including the physics parts the spin depends on.
 * BuildTemplate lays out ring, wheel, slots, pegs, hub and pointer around WheelPlace, with Around
 * turning angles into places. It then hands the wheel, the slots and the buttons to the
 * UIBonusSpin component, whose code turns the body, finds the highest slot and pays from
 * boostIndex. The order of the wheel's children matters to that code, since a slot's sibling index
 * picks its prize.
 */
namespace Pralinovia;

// The wheel popup: a title, the wheel in its ring of lights with eight prize slots and a peg between each two,
// the pointer at the top (a light body that the pegs strike), the close cross and the video spin button.
public sealed partial class UIBonusSpin
{
    public const string SPRITE_WHEEL = "lobby_wheel";
    public const string SPRITE_RING = "lobby_wheel_ring";
    public const string SPRITE_HUB = "lobby_wheel_hub";
    public const string SPRITE_PEG = "lobby_wheel_peg";
    public const string SPRITE_POINTER = "lobby_wheel_pointer";
    public const float WHEEL_RADIUS = 260f;
    public const float SLOT_RADIUS = 170f;
    /// <summary>
    /// Between the slots, whose pictures end at 170 + 50 = 220, and the wheel's rim at 260.
    /// </summary>
    public const float PEG_RADIUS = 242f;
    public const float SLOT_DEGREES = 360f / SLOT_COUNT;
    // The ring's picture has a margin round the ring itself for its shadow; the ring's edge lies 30 past the wheel.
    private const float RING_SIZE = WHEEL_RADIUS * 2 + 120f;
    private const float SLOT_SIZE = 100f;
    private const float PEG_SIZE = 22f;
    private const float PEG_COLLIDER = 7f;
    private const float WHEEL_MASS = 10f;
    private const float WHEEL_DRAG = 0.6f;
    private const float POINTER_MASS = 0.1f;
    private static readonly Vector2 WheelPlace = new(0, 70);
    private static readonly Vector2 PanelSize = new(680, 1000);
    private static readonly Vector2 PointerSize = new(76, 96);
    private static readonly Vector2 PointerCollider = new(14, 34);

    [Template(nameof(E_Resource.UIBonusSpin))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIBonusSpin), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIBonusSpin>();
        LobbyKit.Blocker(root.transform);
        Kit.Panel(root.transform, "Panel", PanelSize, new Vector2(0, 20));
        Kit.Title(root.transform, "Title", 460, new Vector2(0, 506), LobbyRows.WHEEL_TITLE, "Bonus wheel");
        var text = Kit.Label(root.transform, "Text", new Vector2(560, 60), new Vector2(0, 420), Theme.FontBody, false,
            LobbyRows.WHEEL_TEXT, "Watch a video and spin for a prize!");
        text.wordWrap = true;
        var close = Kit.Button(root.transform, "ButtonClose", ButtonStyle.Close, default, new Vector2(310, 500));

        Kit.Picture(root.transform, "Ring", SPRITE_RING, new Vector2(RING_SIZE), WheelPlace);
        var wheel = Kit.Picture(root.transform, "Wheel", SPRITE_WHEEL, new Vector2(WHEEL_RADIUS * 2), WheelPlace);
        var body = wheel.gameObject.AddComponent<Rigidbody2D>();
        body.mass = WHEEL_MASS;
        body.angularDrag = WHEEL_DRAG;
        var slots = new Transform[SLOT_COUNT];
        // Slots come before the pegs so that their sibling indices are 0 to 7: CheckSpin uses that
        // index for boostIndex, and a child put in front would shift the prizes by one.
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            slots[i] = BuildSlot(wheel.rectTransform, i, popup.boostIndex[i]);
        }
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            // Half a slot past slot i: peg 0 stands at 67.5 degrees, between slot 0 at 90 and slot
            // 1 at 45.
            var at = Around(90f - (i + 0.5f) * SLOT_DEGREES, PEG_RADIUS);
            var peg = Kit.Picture(wheel.rectTransform, "Peg" + i, SPRITE_PEG, new Vector2(PEG_SIZE), at);
            peg.gameObject.AddComponent<CircleCollider2D>().radius = PEG_COLLIDER;
        }
        // A child of the root, not of the wheel, so it stays still and leaves the sibling indices
        // alone.
        Kit.Picture(root.transform, "Hub", SPRITE_HUB, new Vector2(120), WheelPlace);

        var pointer = Kit.Picture(root.transform, "Pointer", SPRITE_POINTER, PointerSize,
            WheelPlace + new Vector2(0, WHEEL_RADIUS + 8));
        var tongue = pointer.gameObject.AddComponent<BoxCollider2D>();
        tongue.size = PointerCollider;
        // Moves the collider to the picture's lower end: -48 + 17 = -31. With the pointer's centre
        // 268 above the wheel's, it spans 220 to 254 and meets a peg passing the top at 235 to
        // 249.
        tongue.offset = new Vector2(0, -PointerSize.Y * 0.5f + PointerCollider.Y * 0.5f);
        var pointerBody = pointer.gameObject.AddComponent<Rigidbody2D>();
        // Kinematic, so the strikes of the pegs do not push the pointer out of place.
        pointerBody.bodyType = RigidbodyType2D.Kinematic;
        pointerBody.mass = POINTER_MASS;
        pointer.gameObject.AddComponent<UIBonusSpinTongue>();

        popup.btnClose = close;
        popup.btnSpin = SpinButton(root.transform);
        popup.wheel = wheel.gameObject;
        popup.trsBoosts = slots;
        root.SetActive(false);
        return root;
    }

    /// <summary>A point at an angle (degrees, counter-clockwise from the right) and a distance from the centre.</summary>
    public static Vector2 Around(float degrees, float radius)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r) * radius, MathF.Sin(r) * radius);
    }

    // Slot i starts at the top and the next ones follow clockwise; each picture stands upright toward the rim.
    private static Transform BuildSlot(RectTransform wheel, int index, int entry)
    {
        float angle = 90f - index * SLOT_DEGREES;
        // Parity decides the prize, as in CheckSpin and PayDirect. The entry is a booster index in
        // an even slot and a coin amount in an odd one: slot 2 shows BoosterSprites[2], slot 3
        // shows coins with 20.
        bool coins = index % 2 == 1;
        var sprite = coins ? LobbyKit.SPRITE_COINS_SMALL : LobbyKit.BoosterSprites[entry];
        var slot = Kit.Picture(wheel, "Slot" + index, sprite, new Vector2(SLOT_SIZE * (coins ? 0.9f : 1f)),
            Around(angle, SLOT_RADIUS));
        // Slot 2, at 0 degrees, is turned by -90, so its top points to the right-hand rim.
        slot.transform.localAngle = angle - 90f;
        if (coins)
        {
            LobbyKit.Amount(slot.rectTransform, "Count", new Vector2(90, 40), new Vector2(0, -44), Theme.FontBody,
                Theme.TextLight, Theme.CocoaDark).text = LobbyKit.Decimal(entry);
        }
        return slot.transform;
    }

    private static Button SpinButton(Transform parent)
    {
        var size = new Vector2(360, 112);
        var button = Kit.Button(parent, "ButtonSpin", ButtonStyle.Accent, size, new Vector2(0, -360));
        // The button's own label gives way to the captions of the two faces below.
        Kit.LabelOf(button)?.gameObject.SetActive(false);
        // Start looks up both faces by their child names and switches them as a video becomes
        // ready or not.
        var on = Kit.Fill(button.transform, READY_CHILD);
        Kit.Picture(on, "Icon", VideoButton.SPRITE_VIDEO, new Vector2(Theme.IconSize), new Vector2(-size.X * 0.5f + 52, 4));
        Kit.Label(on, "Caption", size - new Vector2(120, 24), new Vector2(26, 4), Theme.FontButton, true,
            LobbyRows.WHEEL_SPIN, "Spin!", FontFace.Bold).outlineColor = Theme.MintDark;
        var loading = Kit.Fill(button.transform, LOADING_CHILD);
        Kit.Picture(loading, "Busy", Theme.SpriteBusy, new Vector2(Theme.IconSize), new Vector2(-size.X * 0.5f + 52, 4))
            .gameObject.AddComponent<Spinner>();
        Kit.Label(loading, "Caption", size - new Vector2(120, 24), new Vector2(26, 4), Theme.FontSmall, true,
            FlowRows.VIDEO_LOADING, "Video loading...", FontFace.Bold).outlineColor = Theme.MintDark;
        // Begins on the loading face until the subscription in Start reports the real state.
        on.gameObject.SetActive(false);
        return button;
    }
}
