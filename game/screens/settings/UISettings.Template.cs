/*
 * Builds the settings popup in code and stores its buttons, icons and movable row holder in the
 * fields that the rest of the class works with. BuildTemplate lays out the panel and calls
 * SwitchRow once for each switch. No click handlers are attached here: Start does that,
 * ShowSwitches picks the visible button of each pair, and SetGame shows the give-up row and shifts
 * the others. Positions are offsets from the parent's centre, with y pointing up.
 */
namespace Pralinovia;

/// <summary>
/// The settings popup's template: a cream panel with two switch rows (effects, music), the guide and privacy
/// buttons, and the give-up row shown only during a level.
/// </summary>
public sealed partial class UISettings
{
    /// <summary>
    /// Each text row is passed along with its English wording; ROW_ON and ROW_OFF serve both
    /// switches.
    /// </summary>
    public const int ROW_TITLE = 6030;
    public const int ROW_SOUND = 6031;
    public const int ROW_MUSIC = 6032;
    public const int ROW_ON = 6033;
    public const int ROW_OFF = 6034;
    public const int ROW_GUIDE = 6035;
    public const int ROW_PRIVACY = 6036;
    public const int ROW_REPLAY = 6037;
    public const int ROW_REPLAY_NOTE = 6038;
    public const string SPRITE_SOUND_ON = "set_icon_sound";
    public const string SPRITE_SOUND_OFF = "set_icon_sound_off";
    public const string SPRITE_MUSIC_ON = "set_icon_music";
    public const string SPRITE_MUSIC_OFF = "set_icon_music_off";

    private static readonly Vector2 PanelSize = new(620, 900);
    private static readonly Vector2 SwitchSize = new(200, 84);
    private static readonly Vector2 WideButton = new(440, 92);

    // Without the give-up row, this drop sets the four rows in the middle of the panel below its title.
    private const float ROWS_DROP_ALONE = 80f;

    [Template(nameof(E_Resource.UISettings))]
    private static GameObject BuildTemplate()
    {
        var root = new GameObject(nameof(E_Resource.UISettings), rect: true) { layer = Layers.UI };
        ((RectTransform)root.transform).Stretch();
        var popup = root.AddComponent<UISettings>();
        Kit.Dimmer(root.transform);
        var panel = Kit.Panel(root.transform, "Panel", PanelSize).rectTransform;
        var half = PanelSize * 0.5f;
        Kit.Title(panel, "Title", 420, new Vector2(0, half.Y - 14f), ROW_TITLE, "Settings");
        popup.btnClose = Kit.Button(panel, "ButtonClose", ButtonStyle.Close, default, new Vector2(half.X - 30f, half.Y - 34f));

        // The four rows that are always there move down together when the give-up row is not under them.
        var rows = Kit.Rect(panel, "Rows", PanelSize, default);
        // The holder has the panel's size and centre, so offsets inside it equal panel offsets
        // while it sits at 0. SetGame drops it by 80 outside a level, taking the rows from 230,
        // 110, -20 and -130 to 150, 30, -100 and -210.
        popup._rows = rows;
        (popup.btnSoundOn, popup.btnSoundOff, popup.imgSoundIcon) =
            SwitchRow(rows, "Sound", ROW_SOUND, "Sound effects", SPRITE_SOUND_ON, 230);
        (popup.btnMusicOn, popup.btnMusicOff, popup.imgMusicIcon) =
            SwitchRow(rows, "Music", ROW_MUSIC, "Music", SPRITE_MUSIC_ON, 110);

        popup.btnGuide = Kit.Button(rows, "ButtonGuide", ButtonStyle.Secondary, WideButton, new Vector2(0, -20),
            ROW_GUIDE, "How to play", "set_icon_book");
        popup.btnPrivacy = Kit.Button(rows, "ButtonPrivacy", ButtonStyle.Secondary, WideButton, new Vector2(0, -130),
            ROW_PRIVACY, "Privacy policy", "set_icon_shield");

        // Spans -200 to -400, just under the privacy button, whose lower edge is at -130 - 46 =
        // -176. With the rows dropped that edge would be at -256, inside this row, so the two
        // layouts must not be mixed.
        var replayRow = Kit.Rect(panel, "ReplayRow", new Vector2(520, 200), new Vector2(0, -300));
        Kit.Inset(replayRow, "Field", new Vector2(520, 200));
        Kit.Label(replayRow, "Note", new Vector2(460, 50), new Vector2(0, 55), Theme.FontSmall, false,
            ROW_REPLAY_NOTE, "Leave this level and go back to the lobby.");
        // Must stay a direct child of the row: SetGame reaches the row as this button's parent to
        // show or hide it with its note.
        popup.btnReplay = Kit.Button(replayRow, "ButtonReplay", ButtonStyle.Primary, new Vector2(400, 88),
            new Vector2(0, -30), ROW_REPLAY, "Give up level", "hud_icon_exit");
        replayRow.gameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    private static (Button on, Button off, Image icon) SwitchRow(RectTransform panel, string name, int captionRow, string caption,
        string icon, float y)
    {
        var row = Kit.Rect(panel, name + "Row", new Vector2(520, 96), new Vector2(0, y));
        var picture = Kit.Picture(row, "Icon", icon, new Vector2(56), new Vector2(-225, 0));
        var label = Kit.Label(row, "Caption", new Vector2(240, 60), new Vector2(-60, 0), Theme.FontHeading * 0.85f, false,
            captionRow, caption, FontFace.Bold);
        label.alignment = TextAlignment.MiddleLeft;
        // Both buttons share one spot, and a click on either flips the setting. The caption ends
        // at -60 + 120 = 60, exactly where the switch begins (160 - 100), so widening either makes
        // them overlap.
        var on = Kit.Button(row, "Button" + name + "On", ButtonStyle.Accent, SwitchSize, new Vector2(160, 0), ROW_ON, "On");
        var off = Kit.Button(row, "Button" + name + "Off", ButtonStyle.Secondary, SwitchSize, new Vector2(160, 0), ROW_OFF,
            "Off");
        // Starts as on, matching the class's default flags and the icon passed in, until
        // ShowSwitches applies the stored setting.
        off.gameObject.SetActive(false);
        return (on, off, picture);
    }
}
