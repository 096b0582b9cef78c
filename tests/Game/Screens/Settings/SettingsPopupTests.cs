/*
 * Exercises the settings popup and the quit popup through the real popup manager, with a
 * FrameworkScene supplying frames, input and the host. Open shows the settings for the lobby or
 * for a running level and hands them a close action that only counts its calls. Tests then click
 * buttons, step a frame and compare that count, the player's record, the sound player and the
 * visible row. Closing takes effect over frames, so a step usually stands between a click and its
 * check.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.Settings;

[Collection(AppCollection.Name)]
public sealed class SettingsPopupTests : IDisposable
{
    private readonly FrameworkScene _scene = new();
    private int _closes;

    /// <summary>
    /// The scene field is created before this body runs, so the data is initialised inside a live
    /// app. Record and the popup both read from it.
    /// </summary>
    public SettingsPopupTests() => GameDataManager.Instance.Init();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up on each use, so a check sees the current record and not one held from earlier.
    /// </summary>
    private static BasicUserData Record => GameDataManager.Instance.userData.BasicData;

    private UISettings Open(bool inGame)
    {
        var popup = PopupManager.Instance.Show<UISettings>(E_Resource.UISettings)!;
        popup.SetGame(inGame, () => _closes++);
        _scene.Step();
        return popup;
    }

    [Fact]
    public void From_the_lobby_there_is_no_replay_row()
    {
        var popup = Open(false);
        // The button sits inside a row with its label, so the parent is checked: the whole row
        // must be gone, not just the button.
        Assert.False(popup.btnReplay!.transform.parent!.gameObject.activeInHierarchy);
        popup.btnClose!.Click();
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UISettings));
    }

    [Fact]
    public void During_a_level_the_close_button_and_the_back_key_each_run_the_engines_action_once()
    {
        var popup = Open(true);
        Assert.True(popup.btnReplay!.transform.parent!.gameObject.activeInHierarchy);
        popup.btnClose!.Click();
        _scene.Step();
        Assert.Equal(1, _closes);

        // The counter carries on from the first popup: 1 after the close button, 2 after the back
        // key, so each way adds exactly one.
        Open(true);
        _scene.BackKey();
        _scene.Step(2);
        Assert.Equal(2, _closes);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UISettings));
    }

    [Fact]
    public void Giving_up_leaves_without_the_close_action()
    {
        var popup = Open(true);
        popup.btnReplay!.Click();
        _scene.Step();
        // Replay leaves the level, so the action that would resume the engine must not run.
        Assert.Equal(0, _closes);
        Assert.False(PopupManager.Instance.IsShow(E_Resource.UISettings));
    }

    [Fact]
    public void Switching_effects_off_and_on_keeps_the_record_the_player_and_the_row_picture_in_step()
    {
        // The row picture is looked up by name; both sprites are registered first so that the
        // checks have a name to compare.
        foreach (var name in new[] { UISettings.SPRITE_SOUND_ON, UISettings.SPRITE_SOUND_OFF })
        {
            SpriteLibrary.Instance.Add(new Sprite(name, 0, 0, 0, 8, 8, new Vector2(0.5f), Vector4.Zero, 2, 64, 64));
        }
        // Set before opening, because the first look of the row has to come from the record.
        Record.sfxOn.Value = BasicUserData.SWITCH_ON;
        var popup = Open(false);
        Assert.True(popup.btnSoundOn!.gameObject.activeSelf);
        Assert.Equal(UISettings.SPRITE_SOUND_ON, popup.imgSoundIcon!.sprite?.name);
        popup.btnSoundOn.Click();
        Assert.Equal(BasicUserData.SWITCH_OFF, Record.sfxOn.Value);
        // Mute is the reverse of the switch: record off means muted, record on means audible.
        Assert.True(SoundManager.Instance.sfx.mute);
        Assert.True(popup.btnSoundOff!.gameObject.activeSelf);
        Assert.False(popup.btnSoundOn.gameObject.activeSelf);
        Assert.Equal(UISettings.SPRITE_SOUND_OFF, popup.imgSoundIcon.sprite?.name);
        popup.btnSoundOff.Click();
        Assert.Equal(BasicUserData.SWITCH_ON, Record.sfxOn.Value);
        Assert.False(SoundManager.Instance.sfx.mute);
        Assert.Equal(UISettings.SPRITE_SOUND_ON, popup.imgSoundIcon.sprite?.name);
    }

    [Fact]
    public void Without_a_privacy_address_the_button_says_so_and_opens_nothing()
    {
        var popup = Open(false);
        popup.btnPrivacy!.Click();
        Assert.Equal("The privacy policy cannot be opened right now.", ToastMessage.Instance.lastToast);
        // The toast must replace the browser call, not accompany it.
        Assert.Empty(_scene.App.Host.OpenedUrls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_quit_popup_dims_in_and_runs_only_the_action_of_the_button_tapped(bool quit)
    {
        var (quits, closes) = (0, 0);
        var popup = PopupManager.Instance.Show<PopupQuit>(E_Resource.PopupQuit)!;
        popup.Set(() => closes++, () => quits++);
        // Read before any frame has run, so the blocker must start fully clear instead of flashing
        // dark.
        Assert.Equal(0f, popup.imageBlocker!.color.a);
        _scene.App.Run(0.7);
        // Compared to three decimals, as the fade arrives at its end value through float steps.
        Assert.Equal(PopupQuit.BLOCKER_ALPHA, popup.imageBlocker.color.a, 3);

        (quit ? popup.btnQuit! : popup.btnBlocker!).Click();
        // The pair is (quits, closes): tapping quit gives (1, 0), tapping the blocker gives (0,
        // 1).
        Assert.Equal(quit ? (1, 0) : (0, 1), (quits, closes));
        // All three buttons go dead with the first tap, before the frame that removes the popup,
        // so a quick second tap cannot run another action.
        Assert.False(popup.btnQuit!.interactable || popup.btnClose!.interactable || popup.btnBlocker!.interactable);
        _scene.Step();
        Assert.False(PopupManager.Instance.IsShow(E_Resource.PopupQuit));
    }
}
