using R3;

namespace Pralinovia;

/// <summary>
/// The saved player record. Every value is observable, so any change reaches the auto-save of
/// <see cref="UserData"/>; <see cref="boosterItemCount"/> is indexed by <c>GameItemBase.E_ItemsType</c>.
/// </summary>
public class BasicUserData
{
    public const int BOOSTER_ITEM_KINDS = 5;
    public const int NEW_USER_LEVEL = 1;
    public const int NEW_USER_COIN = 200;
    public const int SWITCH_ON = 1;
    public const int SWITCH_OFF = 0;

    public ReactiveProperty<int> level = new(0);
    public ReactiveProperty<int> coin = new(0);
    public ReactiveProperty<int> bgmOn = new(0);
    public ReactiveProperty<int> sfxOn = new(0);
    public List<ReactiveProperty<int>> boosterItemCount = null!;

    public void SetNewUser()
    {
        level.Value = NEW_USER_LEVEL;
        coin.Value = NEW_USER_COIN;
        bgmOn.Value = SWITCH_ON;
        sfxOn.Value = SWITCH_ON;
        boosterItemCount = new List<ReactiveProperty<int>>(BOOSTER_ITEM_KINDS);
        for (int i = 0; i < BOOSTER_ITEM_KINDS; i++)
        {
            boosterItemCount.Add(new ReactiveProperty<int>(0));
        }
    }

    /// <summary>Mutes the music and effect players whose switch is off and un-mutes the others.</summary>
    public void ApplySystem()
    {
        var sound = SoundManager.Instance;
        sound.bgm.mute = bgmOn.Value == SWITCH_OFF;
        sound.sfx.mute = sfxOn.Value == SWITCH_OFF;
    }
}
