namespace Pralinovia;

/// <summary>
/// Settings: the effects and music switches (kept in the player record), the guide book, the privacy-policy
/// page and, during a level, giving the level up. The close button and the back key both run the opener's
/// close action before the popup hides; giving up does not.
/// </summary>
public sealed partial class UISettings : AbstractPopup, ISettingsPopup
{
    public const string SETTING_PRIVACY_URL = "PrivacyPolicyUrl";
    public const int ROW_NO_PRIVACY = 6040;

    public Button? btnClose;
    public Button? btnSoundOn;
    public Button? btnSoundOff;
    public Button? btnMusicOn;
    public Button? btnMusicOff;
    public Button? btnReplay;
    public Button? btnGuide;
    public Button? btnPrivacy;
    public Image? imgSoundIcon;
    public Image? imgMusicIcon;
    private RectTransform? _rows;
    private bool _bBGMEnabled = true;
    private bool _bSFXEnabled = true;
    private Action? _onClose;
    private readonly List<(Button button, Action handler)> _handlers = new();

    public bool bgmEnabled => _bBGMEnabled;

    public bool sfxEnabled => _bSFXEnabled;

    private static BasicUserData Record => GameDataManager.Instance.userData.BasicData;

    public void SetGame(bool _isIngame, Action onClose_)
    {
        btnReplay?.transform.parent?.gameObject.SetActive(_isIngame);
        if (_rows is not null)
        {
            _rows.anchoredPosition = new Vector2(0, _isIngame ? 0 : -ROWS_DROP_ALONE);
        }
        _onClose = onClose_;
    }

    protected override void OnEnable()
    {
        var record = Record;
        _bBGMEnabled = record.bgmOn.Value == BasicUserData.SWITCH_ON;
        _bSFXEnabled = record.sfxOn.Value == BasicUserData.SWITCH_ON;
        ShowSwitches();
    }

    protected override void Start()
    {
        On(btnClose, OnClose);
        On(btnSoundOn, OnSound);
        On(btnSoundOff, OnSound);
        On(btnMusicOn, OnMusic);
        On(btnMusicOff, OnMusic);
        On(btnReplay, OnReplay);
        On(btnGuide, OnGuide);
        On(btnPrivacy, OnPrivacy);
    }

    public override void AndroidBackButton() => OnClose();

    public void OnSound()
    {
        _bSFXEnabled = !_bSFXEnabled;
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.sfx.mute = !_bSFXEnabled;
        }
        Record.sfxOn.Value = _bSFXEnabled ? BasicUserData.SWITCH_ON : BasicUserData.SWITCH_OFF;
        ShowSwitches();
    }

    public void OnMusic()
    {
        _bBGMEnabled = !_bBGMEnabled;
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.bgm.mute = !_bBGMEnabled;
        }
        Record.bgmOn.Value = _bBGMEnabled ? BasicUserData.SWITCH_ON : BasicUserData.SWITCH_OFF;
        ShowSwitches();
    }

    protected override void QuorvintOnDestroy()
    {
        foreach (var (button, handler) in _handlers)
        {
            button.Clicked -= handler;
        }
        _handlers.Clear();
        base.QuorvintOnDestroy();
    }

    private void OnClose()
    {
        ScreenPopups.PlayTap();
        var close = _onClose;
        _onClose = null;
        close?.Invoke();
        Hide();
    }

    private void OnReplay()
    {
        AppEventAnalytics.LogReplayButton(Record.level.Value);
        ScreenPopups.PlayTap();
        _onClose = null;
        if (Game.HasInstance)
        {
            Game.Instance.CustomHandleQuitFaileGame();
        }
        Hide();
    }

    private void OnGuide()
    {
        ScreenPopups.PlayTap();
        ScreenPopups.Open<PopupTutorial>(E_Resource.PopupTutorial)?.SetGuideBook();
    }

    /// <summary>Opens the policy page in the browser; without an address set, says so.</summary>
    private void OnPrivacy()
    {
        var url = AppSettings.GetString(SETTING_PRIVACY_URL, string.Empty);
        if (url.Length == 0 || !Application.OpenURL(url))
        {
            ToastMessage.Instance.ShowToast(TextOf(ROW_NO_PRIVACY, "The privacy policy cannot be opened right now."));
        }
    }

    /// <summary>A row's text in the display language, or the English given when the table is not loaded.</summary>
    internal static string TextOf(int row, string fallback)
    {
        var text = TableManager.HasInstance && TableManager.Instance.stringtable is not null
            ? TableManager.Instance.GetstringtableRow(row)?.GetLocalString()
            : null;
        return string.IsNullOrEmpty(text) ? fallback : text;
    }

    private void ShowSwitches()
    {
        btnSoundOn?.gameObject.SetActive(_bSFXEnabled);
        btnSoundOff?.gameObject.SetActive(!_bSFXEnabled);
        btnMusicOn?.gameObject.SetActive(_bBGMEnabled);
        btnMusicOff?.gameObject.SetActive(!_bBGMEnabled);
        // The row's picture says the same as its switch, so a muted row reads as muted at a glance.
        if (imgSoundIcon is not null)
        {
            imgSoundIcon.sprite = Theme.Sprite(_bSFXEnabled ? SPRITE_SOUND_ON : SPRITE_SOUND_OFF);
        }
        if (imgMusicIcon is not null)
        {
            imgMusicIcon.sprite = Theme.Sprite(_bBGMEnabled ? SPRITE_MUSIC_ON : SPRITE_MUSIC_OFF);
        }
    }

    private void On(Button? button, Action handler)
    {
        if (button is null)
        {
            return;
        }
        button.Clicked += handler;
        _handlers.Add((button, handler));
    }
}
