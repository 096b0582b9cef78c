/*
 * Builds a button that carries two complete looks as child objects, and switches between them as
 * the rewarded video becomes available or not. Build creates the children under READY_CHILD and
 * LOADING_CHILD, and Follow finds them again by those names, so both sides must use the constants.
 * The result screens build the button in their layout and call Follow when they wake.
 */
using R3;

namespace Pralinovia;

/// <summary>Keeps a video button's two looks in step with the rewarded video: "AD" while one is ready, "ADloading" while not.</summary>
public static class VideoButton
{
    public const string READY_CHILD = "AD";
    public const string LOADING_CHILD = "ADloading";

    /// <summary>
    /// The caller owns the returned subscription and must dispose it; the result screens do so in
    /// QuorvintOnDestroy. A button lacking either child is accepted, and that look is skipped.
    /// </summary>
    public static IDisposable Follow(Button button)
    {
        var ready = button.transform.Find(READY_CHILD)?.gameObject;
        var loading = button.transform.Find(LOADING_CHILD)?.gameObject;
        // Subscribing delivers the current value at once, so the right look is set without waiting
        // for the next change.
        return Ad.AdNetworkManager.Instance.IsLoadedReward.Subscribe(on =>
        {
            ready?.SetActive(on);
            loading?.SetActive(!on);
        });
    }

    /// <summary>A wide button with a ready look (video icon and caption) and a loading look (spinner and caption).</summary>
    public static Button Build(Transform parent, string name, Vector2 size, Vector2 position, int captionRow, string caption)
    {
        var button = Kit.Button(parent, name, ButtonStyle.Accent, size, position);
        var label = Kit.LabelOf(button);
        if (label is not null)
        {
            // Each look brings its own caption, so the button's built-in label would show through
            // behind them.
            label.gameObject.SetActive(false);
        }
        var ready = Kit.Fill(button.transform, READY_CHILD);
        Kit.Label(ready, "Caption", size - new Vector2(Theme.PaddingButtonX * 2 + 40, 20), new Vector2(20, 4),
            Theme.FontButton, true, captionRow, caption, FontFace.Bold).outlineColor = Theme.MintDark;
        // Placed from the left edge: on a 380 wide button the centre is at -190 + 46 = -144. The
        // caption is narrowed and moved 20 right to leave this room.
        Kit.Picture(ready, "Icon", SPRITE_VIDEO, new Vector2(Theme.IconSize), new Vector2(-size.X * 0.5f + 46, 4));
        var loading = Kit.Fill(button.transform, LOADING_CHILD);
        Kit.Label(loading, "Caption", size - new Vector2(Theme.PaddingButtonX * 2 + 40, 20), new Vector2(20, 4),
            Theme.FontSmall, true, FlowRows.VIDEO_LOADING, "Video loading...", FontFace.Bold).outlineColor = Theme.MintDark;
        var spin = Kit.Picture(loading, "Busy", Theme.SpriteBusy, new Vector2(Theme.IconSize), new Vector2(-size.X * 0.5f + 46, 4));
        spin.gameObject.AddComponent<Spinner>();
        // Until Follow runs, the button shows the loading look.
        ready.gameObject.SetActive(false);
        return button;
    }

    public const string SPRITE_VIDEO = "ui_icon_video";
}
