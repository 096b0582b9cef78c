/*
 * Builds the level-complete screen's object tree in code and returns its component with the widget
 * references filled in. Build lays everything out around the panel's centre, then adds the
 * component to the root and hands it the labels, the coin and the three buttons. It connects no
 * taps and writes no level or amount: QuorvintAwake does the first and Show the second. RichLabel
 * makes the outlined value labels, here and for the fail screen.
 */
namespace Pralinovia;

// The level-complete screen: a dimmer, a panel with the ribbon, the level, the coin reward and the buttons.
public sealed partial class UILevelComplete
{
    private const float COIN_SIZE = 88f;
    private static readonly Vector2 PanelSize = new(620, 700);
    private static readonly Vector2 WideButton = new(380, 104);

    public static UILevelComplete Build(Transform parent)
    {
        var root = Kit.Fill(parent, "UILevelComplete");
        Kit.Dimmer(root);
        var panel = Kit.Panel(root, "Panel", PanelSize, new Vector2(0, -20)).rectTransform;
        // Half the panel's height, so offsets count down from the upper edge: with 700 it is 350,
        // which puts the title at 340 and the level at 220.
        float top = PanelSize.Y * 0.5f;
        Kit.Title(panel, "Title", 480f, new Vector2(0, top - 10f), FlowRows.COMPLETE_TITLE, "Well done!");
        var level = RichLabel(panel, "Level", new Vector2(460, 70), new Vector2(0, top - 130f), Theme.FontTitle, Theme.Berry);
        Kit.Inset(panel, "Field", new Vector2(500, 190), new Vector2(0, 40));
        Kit.Label(panel, "Reward", new Vector2(440, 50), new Vector2(0, 100), Theme.FontBody, false, FlowRows.REWARD,
            "Reward", FontFace.Bold);
        var coin = Kit.Picture(panel, "Coin", UIGoldFly.SPRITE_COIN, new Vector2(COIN_SIZE), new Vector2(-70, 20));
        var gold = RichLabel(panel, "Gold", new Vector2(180, 80), new Vector2(50, 20), Theme.FontLogo * 0.7f, Theme.Caramel);
        // Replaces the light outline RichLabel has just set.
        gold.outlineColor = Theme.CaramelDark;
        var ad = VideoButton.Build(panel, "ButtonAD", WideButton, new Vector2(0, -130), FlowRows.DOUBLE_COINS, "Double coins");
        var next = Kit.Button(panel, "ButtonNext", ButtonStyle.Primary, WideButton, new Vector2(0, -260), FlowRows.NEXT, "Next");
        // Takes the same place as Next, so only one of the two may be visible. Show keeps to this:
        // Restart appears from MAX_LEVEL on, and the timer that reveals Next starts only below it.
        var restart = Kit.Button(panel, "ButtonRestart", ButtonStyle.Secondary, WideButton, new Vector2(0, -260),
            FlowRows.RESTART, "Restart");

        var screen = root.gameObject.AddComponent<UILevelComplete>();
        screen.txtLevel = level;
        screen.txtGold = gold;
        // FlyCoins reads this position as the start of the coins' flight, so moving the picture
        // moves the flight too.
        screen.trsGold = coin.transform;
        screen.btnAD = ad;
        screen.btnNext = next;
        screen.btnRestart = restart;
        return screen;
    }

    /// <summary>A bold outlined text line over the panel, for values the screen writes.</summary>
    internal static RichTextLabel RichLabel(Transform parent, string name, Vector2 size, Vector2 position, float fontSize,
        Color color)
    {
        var rt = Kit.Rect(parent, name, size, position);
        var label = rt.gameObject.AddComponent<RichTextLabel>();
        label.raycastTarget = false;
        label.fontSize = fontSize;
        // With best fit on, the requested size is the ceiling: a long text may shrink as far as
        // FontMin, but a short one doesn't grow.
        label.maxFontSize = fontSize;
        label.minFontSize = Theme.FontMin;
        label.bestFit = true;
        label.face = FontFace.ExtraBold;
        label.color = color;
        label.outlineWidth = Theme.OutlineTitle;
        label.outlineColor = Theme.TextLight;
        label.alignment = TextAlignment.MiddleCenter;
        return label;
    }
}
