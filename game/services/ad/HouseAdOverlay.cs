namespace Ad;

/// <summary>
/// The house ad on screen: a dimmed veil over everything, a card with a bobbing praline, a countdown and a
/// close button. Runs on real time, so a paused game does not hold it. Closing before the countdown ends
/// reports an ad not watched; reaching the end reports it watched and closes by itself.
/// </summary>
public sealed class HouseAdOverlay : Behaviour
{
    public const float PLAY_SECONDS = 5f;
    public const int CANVAS_ORDER = 300;
    public const int ROW_TITLE_REWARD = 6011;
    public const int ROW_TITLE_PLAIN = 6012;
    public const int ROW_NO_REWARD = 6013;

    private const float BOB_HEIGHT = 18f;
    private const float BOB_SPEED = 4f;
    private const float PULSE = 0.06f;
    private static readonly Vector2 CardSize = new(600, 760);
    private static readonly Vector2 PralineSize = new(260, 260);
    private static readonly string[] s_digits = ["0", "1", "2", "3", "4", "5"];

    public Button? buttonClose;
    public TextLabel? textCountdown;
    public RectTransform? praline;
    public Image? barFill;

    private Action<bool>? _finished;
    private bool _holdsBackKey;
    private float _elapsed;
    private int _shownSecond = -1;

    /// <summary>Seconds the ad has been on screen.</summary>
    public float elapsed => _elapsed;

    /// <summary>Opens the overlay; <paramref name="finished"/> gets true when it ran to its end, once.</summary>
    public static HouseAdOverlay Open(bool rewarded, Action<bool> finished)
    {
        var overlay = Build(rewarded);
        overlay._finished = finished;
        return overlay;
    }

    /// <summary>The close button's press: an early close earns nothing.</summary>
    public void Close() => Finish(_elapsed >= PLAY_SECONDS);

    protected override void Start()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked += Close;
        }
    }

    protected override void OnDestroy()
    {
        if (_holdsBackKey)
        {
            _holdsBackKey = false;
            BackKeyHold.Release();
        }
        if (buttonClose is not null)
        {
            buttonClose.Clicked -= Close;
        }
    }

    protected override void Update()
    {
        // The back key closes the ad as its close button does; the popup under it never sees the key.
        if (Input.GetBackKeyDown())
        {
            Close();
            return;
        }
        _elapsed += Time.unscaledDeltaTime;
        var left = (int)MathF.Ceiling(MathF.Max(0f, PLAY_SECONDS - _elapsed));
        if (left != _shownSecond && textCountdown is not null)
        {
            _shownSecond = left;
            textCountdown.text = s_digits[Math.Clamp(left, 0, s_digits.Length - 1)];
        }
        if (praline is not null)
        {
            var t = _elapsed * BOB_SPEED;
            praline.anchoredPosition = new Vector2(0, 90 + MathF.Sin(t) * BOB_HEIGHT);
            var s = 1f + MathF.Sin(t * 2f) * PULSE;
            praline.localScale = new Vector3(s, 1f / s, 1f);
        }
        if (barFill is not null)
        {
            barFill.fillAmount = Math.Clamp(_elapsed / PLAY_SECONDS, 0f, 1f);
        }
        if (_elapsed >= PLAY_SECONDS)
        {
            Finish(true);
        }
    }

    private void Finish(bool watched)
    {
        var done = _finished;
        if (done is null)
        {
            return;
        }
        _finished = null;
        Destroy(gameObject);
        done(watched);
    }

    private static HouseAdOverlay Build(bool rewarded)
    {
        var root = new GameObject("HouseAd", rect: true) { layer = Layers.UI };
        // Built inactive, so the labels take their table rows when the finished overlay is switched on.
        root.SetActive(false);
        root.AddComponent<Canvas>().sortingOrder = CANVAS_ORDER;
        DontDestroyOnLoad(root);
        var overlay = root.AddComponent<HouseAdOverlay>();
        overlay._holdsBackKey = true;
        BackKeyHold.Take();
        var veil = Kit.Dimmer(root.transform, "Veil");
        veil.color = Theme.CocoaDark.WithAlpha(0.88f);

        var card = Kit.Panel(root.transform, "Card", CardSize).rectTransform;
        Kit.Title(card, "Title", 460, new Vector2(0, CardSize.Y * 0.5f - 14f),
            rewarded ? ROW_TITLE_REWARD : ROW_TITLE_PLAIN, rewarded ? "A sweet break" : "Fresh from the oven");
        var glow = Kit.Picture(card, "Glow", Theme.SpriteBusy, new Vector2(340), new Vector2(0, 90));
        glow.color = Theme.Caramel.WithAlpha(0.35f);
        overlay.praline = Kit.Picture(card, "Praline", Theme.SpritePraline, PralineSize, new Vector2(0, 90)).rectTransform;

        var track = Kit.Inset(card, "Track", new Vector2(440, 36), new Vector2(0, -140));
        var fill = Kit.Rect(track.rectTransform, "Fill", Vector2.Zero);
        fill.Stretch(6, 6, 6, 6);
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.color = Theme.Berry;
        fillImage.type = ImageType.Filled;
        fillImage.fillAmount = 0f;
        overlay.barFill = fillImage;

        var count = Kit.Label(card, "Countdown", new Vector2(160, 110), new Vector2(0, -240), Theme.FontLogo, true,
            0, "5", FontFace.ExtraBold);
        count.outlineColor = Theme.BerryDark;
        overlay.textCountdown = count;
        Kit.Label(card, "Note", new Vector2(480, 60), new Vector2(0, -320), Theme.FontSmall, false,
            rewarded ? ROW_NO_REWARD : 0, rewarded ? "Closing early earns no reward" : string.Empty);
        overlay.buttonClose = Kit.Button(card, "ButtonClose", ButtonStyle.Close, default,
            new Vector2(CardSize.X * 0.5f - 30f, CardSize.Y * 0.5f - 34f));
        root.SetActive(true);
        return overlay;
    }
}
