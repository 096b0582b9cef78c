/*
 * Follows the power-up choice from opening to closing in a bare scene, without a level. Open sets
 * the allowed kinds, shows the popup and counts its close callback; a first step starts the card,
 * and running time takes it through spin, stop, choice and flight. Selecting and storing are
 * separate moments: the popup marks itself as selected first, and the kind reaches the game state
 * only when the flight ends and the popup closes.
 */
using Pralinovia.Tests.Engine;
using Pralinovia.Tests.Game.Framework;

namespace Pralinovia.Tests.Game.Screens.PowerUp;

/// <summary>The power-up choice at a level's start: the card spins, stops, and its kind flies into the gauge.</summary>
[Collection(AppCollection.Name)]
public sealed class PowerUpSelectPopupTests : IDisposable
{
    private readonly FrameworkScene _scene = new();
    /// <summary>
    /// Starts at zero for every test, because xUnit creates a new instance of the class for each
    /// one.
    /// </summary>
    private int _closed;

    public void Dispose() => _scene.Dispose();

    private PopupIngamePowerUpSelect Open(string powerups)
    {
        // Set before the popup is shown, since the card draws from the kinds allowed here.
        GameState.Instance.Powerup = powerups;
        var popup = PopupManager.Instance.Show<PopupIngamePowerUpSelect>(E_Resource.PopupPowerUpSelect)!;
        popup.Set(() => _closed++);
        return popup;
    }

    private void Run(double seconds) => _scene.App.Run(seconds);

    /// <summary>
    /// Gives an empty string when no clip is playing, so a comparison fails with a readable message
    /// and not with a null error.
    /// </summary>
    private static string Clip(PopupIngamePowerUpSelect popup) =>
        popup.card!.aniTarget!.AnimationState.GetCurrent(0)?.animation?.name ?? "";

    [Fact]
    public void Without_a_tap_the_choice_starts_after_a_second_and_the_kind_is_stored_as_the_popup_closes()
    {
        var popup = Open("0001");
        _scene.Step();
        Assert.Equal(PowerUpSkins.CLIP_LOOP, Clip(popup));
        Assert.False(popup.card!.thisButton!.interactable);
        // By now the choice is made but the kind is still flying, so nothing is stored and the
        // caller hasn't been told.
        Run(1.7);
        Assert.True(popup._bSelected);
        Assert.Null(GameState.Instance.PowerupSlotData);
        Assert.Equal(0, _closed);
        Run(0.3);
        var kind = GameState.Instance.PowerupSlotData;
        Assert.NotNull(kind);
        Assert.Equal((3, 17, E_Blocktype.WILD), (kind.targetcolor, kind.targetcount, kind.maketype));
        Assert.Equal(1, _closed);
        // The popup may be destroyed or only hidden by closing, so its existence is checked before
        // its object is touched.
        Assert.False(EngineObject.Exists(popup) && popup.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Each string allows a single kind, which makes the random draw certain and ties the flag's
    /// position to its clip and count.
    /// </summary>
    [Theory]
    [InlineData("0100", PowerUpSkins.CLIP_END_LINE, "x12")]
    [InlineData("0001", PowerUpSkins.CLIP_END_WILD, "x17")]
    [InlineData("0010", PowerUpSkins.CLIP_END_BOMB, "x15")]
    [InlineData("1000", PowerUpSkins.CLIP_END_PLANE, "x10")]
    public void The_roulette_stops_on_the_clip_of_the_drawn_kind_and_shows_what_charges_it(string powerups, string clip,
        string count)
    {
        var popup = Open(powerups);
        _scene.Step();
        Run(0.55);
        Assert.Equal(clip, Clip(popup));
        Assert.True(popup.card!.isready);
        Assert.Equal(count, popup.card.textTarget!.text);
    }

    [Fact]
    public void A_tap_on_the_stopped_card_chooses_at_once_and_later_taps_do_nothing()
    {
        var popup = Open("1000");
        _scene.Step();
        var button = popup.card!.thisButton!;
        // The card is still spinning, so this tap must be ignored.
        button.OnPointerClick(new PointerEventData());
        Assert.False(popup._bSelected);
        Run(0.6);
        button.OnPointerClick(new PointerEventData());
        Assert.True(popup._bSelected);
        // 0.6 + 0.95 = 1.55 s in all. Without a tap the popup is still open at 1.7 s, so the tap
        // really cut the wait short.
        Run(0.95);
        Assert.NotNull(GameState.Instance.PowerupSlotData);
        Assert.Equal(1, _closed);
        // Calls the handler directly, past the button, to show that the popup itself refuses a
        // second choice.
        popup.OnFirstSlotClicked();
        Run(1);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void The_back_key_makes_the_choice_instead_of_leaving_the_engine_waiting()
    {
        var popup = Open("0010");
        _scene.Step();
        // Unlike a tap, the key counts while the card is still spinning.
        popup.AndroidBackButton();
        Assert.True(popup._bSelected);
        Run(1);
        Assert.Equal(1, _closed);
        Assert.Equal(E_Blocktype.BOMB, GameState.Instance.PowerupSlotData!.maketype);
    }

    [Fact]
    public void Opened_for_a_level_without_power_ups_it_closes_at_once_choosing_nothing()
    {
        Open("0000");
        // Two steps are enough, with no spin or wait. The close callback still has to run, because
        // that is how the opener learns that the choice is over.
        _scene.Step(2);
        Assert.Equal(1, _closed);
        Assert.Null(GameState.Instance.PowerupSlotData);
    }
}
