/*
 * Assembles the offer's object tree in code and hands its two buttons to the UIADBoost component
 * on the root. Places are measured from the panel's centre, hence the half size. The root is left
 * inactive, and the component's Start later hooks up the buttons.
 */
namespace Pralinovia;

// The older booster offer: a panel with the three boosters that may come, and the video button.
public sealed partial class UIADBoost
{
    private static readonly Vector2 PanelSize = new(600, LobbyKit.RIBBON_PANEL_MIN_HEIGHT);

    [Template(nameof(E_Resource.UIADBoost))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UIADBoost), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UIADBoost>();
        LobbyKit.Blocker(root.transform);
        var panel = LobbyKit.RibbonPanel(root.transform, PanelSize, LobbyRows.AD_BOOST_TITLE, "Free booster");
        var half = PanelSize * 0.5f;
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        var text = Kit.Label(panel, "Text", new Vector2(500, 70), new Vector2(0, half.Y - 120), Theme.FontBody, false,
            LobbyRows.AD_BOOST_TEXT, "Watch a video for one of these boosters:");
        text.wordWrap = true;
        Kit.Inset(panel, "Field", new Vector2(520, 170), new Vector2(0, 0));
        for (int i = 0; i < 3; i++)
        {
            // Pictures 0 to 2 stand at x -150, 0 and 150; they follow BoosterSprites, not
            // arrBoost, so a change to arrBoost has to be repeated here.
            Kit.Picture(panel, "Booster" + i, LobbyKit.BoosterSprites[i], new Vector2(112), new Vector2((i - 1) * 150, 0));
        }
        // The button is 8 taller than ButtonHeight; the extra 4 is half of that and keeps its
        // lower edge PaddingPanel above the panel's bottom.
        var ad = VideoButton.Build(panel, "ButtonAD", new Vector2(360, Theme.ButtonHeight + 8),
            new Vector2(0, -half.Y + Theme.PaddingPanel + Theme.ButtonHeight * 0.5f + 4), FlowRows.REWARD, "Get it");
        popup.btnClose = close;
        popup.btnAD = ad;
        root.SetActive(false);
        return root;
    }
}
