/*
 * Lays out the shared frame under a popup's root and returns its pieces as one value, leaving the
 * caller to wire the buttons and fill in the level text, which starts empty.
 */
namespace Pralinovia;

/// <summary>The parts both level-play popups are made of: dimmer, panel, title, close cross, level label and Play.</summary>
public readonly record struct LevelPlayParts(Image blocker, RectTransform panel, Button close, Button play, TextLabel level)
{
    public static LevelPlayParts Build(Transform root, Vector2 size, int titleRow, string title)
    {
        var blocker = LobbyKit.Blocker(root);
        var panel = LobbyKit.RibbonPanel(root, size, titleRow, title);
        var half = size * 0.5f;
        var close = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30, half.Y - 30));
        Kit.Inset(panel, "Field", new Vector2(size.X - 2 * Theme.PaddingPanel, 140), new Vector2(0, half.Y - 190));
        var level = Kit.Label(panel, "Level", new Vector2(size.X - 120, 110), new Vector2(0, half.Y - 190), Theme.FontLogo,
            false, 0, string.Empty, FontFace.ExtraBold);
        level.color = Theme.Berry;
        // Measured up from the bottom edge: 56 is half the button's height of 112, so exactly the
        // panel padding remains below it whatever the panel's height.
        var play = Kit.Button(panel, "ButtonPlay", ButtonStyle.Primary, new Vector2(320, 112),
            new Vector2(0, -half.Y + Theme.PaddingPanel + 56), LobbyRows.PLAY, "Play");
        return new LevelPlayParts(blocker, panel, close, play, level);
    }
}
