namespace Pralinovia;

/// <summary>
/// The power-up choice at the start of a level that allows one: a dimmed board and one card that spins and stops
/// on the drawn kind. One second after it starts, or at a tap on the stopped card, the picture flies into the HUD
/// gauge; on arrival the kind is stored and the popup closes, running the engine's close action first. The back
/// key starts the choice too, so the engine is never left waiting.
/// </summary>
public sealed partial class PopupIngamePowerUpSelect : AbstractPopup, IEnginePopup
{
    public const float AUTO_CHOICE_TIME = 1f;
    public const float BLOCKER_ALPHA = 0.8f;
    public const float BLOCKER_FADE = 0.6f;
    private const float FIRST_HINT_TIME = 5f;

    public Image? imageBlocker;
    public Button? slot;
    [NotCopied] public Action? _onClose;
    public float hinttimer = FIRST_HINT_TIME;
    public bool isshowingfinger;
    public bool _bSelected;

    [NotCopied] private bool _bStarted;

    public void Set(Action onClose) => _onClose = onClose;

    /// <summary>The card of this popup.</summary>
    public PowerUpSelectSlot? card => slot?.GetComponent<PowerUpSelectSlot>();

    protected override void QuorvintAwake()
    {
        if (slot is not null)
        {
            slot.Clicked += OnFirstSlotClicked;
        }
    }

    protected override void Start()
    {
        // Only a level that allows a kind may draw one; otherwise the draw would never end, so there is no choice.
        if (GameState.Instance.totalPowerupCounts == 0)
        {
            var d = _onClose;
            _onClose = null;
            d?.Invoke();
            Hide();
            return;
        }
        var c = card;
        if (c is not null)
        {
            c.gameObject.SetActive(false);
            var kind = PowerUpTestStatic.GetOneSlot();
            c.gameObject.SetActive(true);
            c.SetData(kind, 0);
        }
        SwitchHighlightCamera(true);
        Gauge()?.SetActive(false);
        if (imageBlocker is not null)
        {
            imageBlocker.rectTransform.sizeDelta = Static.uisizedelta;
            imageBlocker.color = imageBlocker.color.WithAlpha(0f);
            imageBlocker.TweenFade(BLOCKER_ALPHA, BLOCKER_FADE).Bind(this);
        }
        hinttimer = AUTO_CHOICE_TIME;
        isshowingfinger = false;
        _bSelected = false;
        _bStarted = true;
    }

    protected override void Update()
    {
        if (!_bStarted)
        {
            return;
        }
        hinttimer -= Time.deltaTime;
        if (hinttimer <= 0f && !isshowingfinger)
        {
            OnFirstSlotClicked();
        }
    }

    public void OnFirstSlotClicked()
    {
        if (_bSelected)
        {
            return;
        }
        _bSelected = true;
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.sfx.Play(E_SFX.qrx_sfx_common_button_tap);
        }
        var c = card;
        if (c is not null)
        {
            c.PlaySelectEffect(OnSelectEffectDone);
        }
        else
        {
            OnSelectEffectDone();
        }
    }

    public void OnSelectEffectDone() => Close();

    /// <summary>The engine's action runs before the popup hides, so what it opens comes up at once.</summary>
    public void Close()
    {
        var d = _onClose;
        _onClose = null;
        d?.Invoke();
        Hide();
        SwitchHighlightCamera(false);
        Gauge()?.SetActive(true);
    }

    /// <summary>The back key does not leave the engine waiting: before the choice it makes it, after it does nothing.</summary>
    public override void AndroidBackButton()
    {
        if (_bStarted)
        {
            OnFirstSlotClicked();
        }
    }

    protected override void QuorvintOnDestroy()
    {
        base.QuorvintOnDestroy();
        if (slot is not null)
        {
            slot.Clicked -= OnFirstSlotClicked;
        }
    }

    private static GameObject? Gauge()
    {
        if (!Game.HasInstance)
        {
            return null;
        }
        var gauge = Game.Instance.UIIngame?.UIPowerUp;
        return gauge is not null && EngineObject.Exists(gauge.gameObject) ? gauge.gameObject : null;
    }

    private static void SwitchHighlightCamera(bool on)
    {
        if (Game.HasInstance && Game.Instance.uiHighlightCamera is { } camera)
        {
            camera.enabled = on;
        }
    }
}
