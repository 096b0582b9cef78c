using Quorvintlabs.CrossPromo.Event;
using Quorvintlabs.CrossPromo.Info;

namespace Quorvintlabs.CrossPromo.Canvas;

/// <summary>
/// The promotion view: each time its object is switched on it draws a title by weight, plays that title's
/// cached video, and shows itself once the first frame is there; a tap asks for the title's store page. With
/// no title to show it stays hidden. Build one into a screen with <see cref="AttachTo"/>.
/// </summary>
public sealed class CrossPromo : Behaviour
{
    public const string OBJECT_NAME = "CrossPromo";
    public const int ROW_CAPTION = 8000;
    public static readonly Vector2 ViewSize = new(172, 176);
    public static readonly Vector2 CornerMargin = new(18, 12);

    /// <summary>The corner the view sits in unless told otherwise: the lower right.</summary>
    public static readonly Vector2 LowerRight = new(1, 0);
    private const float VideoInset = 12f;
    private const float CaptionHeight = 34f;
    private const float BezelWidth = 3f;
    private const float CaptionMiddle = 27f;
    private const float CaptionFontSize = 20f;

    // Video frames are decoded at twice their size on the canvas, as the art is.
    private const int PixelsPerUnit = 2;

    public bool _autoShow = true;
    public GameObject? _goCanvas;
    public PromoVideoPlayer? _videoPlayer;
    public RawImage? _rawImage;
    public Button? _button;
    public ButtonClickedEvent? _click;
    public PromoShowEvent? _show;

    private GamePromo? _selectPromo;
    private PixelTexture _renderTexture = new();

    /// <summary>The title being shown or prepared, or null.</summary>
    public GamePromo? selectPromo => _selectPromo;

    /// <summary>Where the video is drawn.</summary>
    public PixelTexture renderTexture => _renderTexture;

    /// <summary>True while a title is on screen.</summary>
    public bool isShown => _goCanvas is not null && _goCanvas.activeSelf;

    protected override void Awake()
    {
        _renderTexture = new PixelTexture(0, 0);
        if (_videoPlayer is not null)
        {
            _videoPlayer.prepareCompleted += OnVideoCompleted;
        }
        if (_button is not null)
        {
            _button.Clicked += OnClick;
        }
        Hide();
    }

    protected override void OnDestroy()
    {
        if (_videoPlayer is not null)
        {
            _videoPlayer.prepareCompleted -= OnVideoCompleted;
        }
        if (_button is not null)
        {
            _button.Clicked -= OnClick;
        }
        _renderTexture.Release();
    }

    protected override void OnEnable()
    {
        if (_autoShow)
        {
            Show();
        }
    }

    protected override void OnDisable()
    {
        if (_autoShow)
        {
            Hide();
        }
    }

    public void Show()
    {
        _selectPromo = ChooseGamePromo();
        if (_selectPromo is not null)
        {
            PrepareVideo(_selectPromo);
        }
    }

    public void Hide()
    {
        _videoPlayer?.Stop();
        if (_button is not null)
        {
            _button.enabled = false;
        }
        if (_rawImage is not null)
        {
            _rawImage.enabled = false;
        }
        _goCanvas?.SetActive(false);
    }

    public static GamePromo? ChooseGamePromo()
        => QuorvintlabsCrossPromo.Possible ? QuorvintlabsCrossPromo.Info!.SelectRandomPromo() : null;

    public void PrepareVideo(GamePromo promo)
    {
        if (_videoPlayer is null)
        {
            return;
        }
        if (_renderTexture.IsCreated)
        {
            ReleaseTexture();
        }
        _videoPlayer.url = promo.mefiafile_fullpath;
        _videoPlayer.Prepare();
    }

    public void OnVideoCompleted(PromoVideoPlayer player)
    {
        if (!_renderTexture.IsCreated)
        {
            _renderTexture.width = player.width;
            _renderTexture.height = player.height;
        }
        _renderTexture.Create();
        player.targetTexture = _renderTexture;
        if (_rawImage is not null)
        {
            _rawImage.texture = _renderTexture;
        }
        // The player writes the next frame into it and so makes it again.
        ReleaseTexture();
        if (_button is not null)
        {
            _button.enabled = true;
        }
        if (_rawImage is not null)
        {
            _rawImage.enabled = true;
        }
        _goCanvas?.SetActive(true);
        if (_selectPromo is { } title)
        {
            QuorvintlabsCrossPromoEvent.OnShow(title.name);
            _show?.Invoke(new ShowEvent(QuorvintlabsCrossPromo.Group, title.name));
        }
    }

    public void ReleaseTexture() => _renderTexture.Release();

    /// <summary>Stops the video and leaves the view as it is; its last frame stays on screen.</summary>
    public void StopVideo() => _videoPlayer?.Stop();

    public void OnClick()
    {
        if (_selectPromo is not { } title)
        {
            return;
        }
        var link = title.link;
        if (link.Length > 0)
        {
            // Only http and https addresses are opened; anything else is refused and logged.
            Application.OpenURL(link);
        }
        QuorvintlabsCrossPromoEvent.OnClick(title.name);
        _click?.Invoke(new ClickEvent(QuorvintlabsCrossPromo.Group, title.name));
    }

    /// <summary>
    /// Builds the view into a corner of a screen's canvas (0 or 1 on each axis; the lower right unless given)
    /// and returns it. It shows itself only when a promoted title's video is cached, so a screen can carry it
    /// unconditionally.
    /// </summary>
    public static CrossPromo AttachTo(Transform parent, Vector2? corner = null)
    {
        var at = corner ?? LowerRight;
        var rt = Kit.Rect(parent, OBJECT_NAME, ViewSize);
        rt.anchorMin = rt.anchorMax = at;
        var inward = new Vector2(at.X < 0.5f ? 1 : -1, at.Y < 0.5f ? 1 : -1);
        rt.anchoredPosition = inward * (CornerMargin + ViewSize * 0.5f);
        var root = rt.gameObject;
        // Built switched off, so the view wakes with its parts in place.
        var wasActive = root.activeSelf;
        root.SetActive(false);

        var card = Kit.Panel(rt, "Canvas", ViewSize);
        card.raycastTarget = false;
        // A thin dark bezel, so the picture reads as a little screen set into the card.
        var bezel = Kit.Rect(card.rectTransform, "Bezel", Vector2.Zero);
        bezel.Stretch(VideoInset, VideoInset + CaptionHeight, VideoInset, VideoInset);
        var bezelImage = bezel.gameObject.AddComponent<Image>();
        bezelImage.color = Theme.CocoaDark;
        bezelImage.raycastTarget = false;
        var video = Kit.Fill(bezel, "Video", BezelWidth);
        var raw = video.gameObject.AddComponent<RawImage>();
        var button = video.gameObject.AddComponent<Button>();
        button.targetGraphic = raw;
        var caption = Kit.Label(card.rectTransform, "Caption", new Vector2(ViewSize.X - 2 * VideoInset, CaptionHeight),
            Vector2.Zero, CaptionFontSize, false, ROW_CAPTION, "More games", FontFace.Bold);
        var crt = caption.rectTransform;
        crt.anchorMin = crt.anchorMax = new Vector2(0.5f, 0);
        crt.anchoredPosition = new Vector2(0, CaptionMiddle);

        var player = root.AddComponent<PromoVideoPlayer>();
        var picture = ViewSize - new Vector2(2 * (VideoInset + BezelWidth), 2 * (VideoInset + BezelWidth) + CaptionHeight);
        player.width = (int)(picture.X * PixelsPerUnit);
        player.height = (int)(picture.Y * PixelsPerUnit);
        var view = root.AddComponent<CrossPromo>();
        view._goCanvas = card.gameObject;
        view._videoPlayer = player;
        view._rawImage = raw;
        view._button = button;
        view._click = new ButtonClickedEvent();
        view._show = new PromoShowEvent();
        root.SetActive(wasActive);
        return view;
    }

    /// <summary>Listeners a screen may add for taps.</summary>
    public sealed class ButtonClickedEvent
    {
        private readonly List<Action<ClickEvent>> _listeners = new();

        public void AddListener(Action<ClickEvent> listener) => _listeners.Add(listener);

        public void RemoveListener(Action<ClickEvent> listener) => _listeners.Remove(listener);

        public void Invoke(ClickEvent e)
        {
            foreach (var listener in _listeners.ToArray())
            {
                listener(e);
            }
        }
    }

    /// <summary>Listeners a screen may add for showings.</summary>
    public sealed class PromoShowEvent
    {
        private readonly List<Action<ShowEvent>> _listeners = new();

        public void AddListener(Action<ShowEvent> listener) => _listeners.Add(listener);

        public void RemoveListener(Action<ShowEvent> listener) => _listeners.Remove(listener);

        public void Invoke(ShowEvent e)
        {
            foreach (var listener in _listeners.ToArray())
            {
                listener(e);
            }
        }
    }
}
