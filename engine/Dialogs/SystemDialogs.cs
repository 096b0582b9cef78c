/*
 * Keeps at most one toast and one alert on screen, each with a queue behind it. The Show methods
 * wrap the text and lay the alert out at once, then either display the item or enqueue it. From
 * then on three hooks share the fields: FilterInput feeds events to the open alert and records an
 * answer, AfterUpdate delivers that answer, ages the items and pulls in the next ones, and Draw
 * only reads the state. An answer therefore takes two steps: the alert closes inside the filter,
 * and its callback runs in the next AfterUpdate.
 */
namespace Pralinovia.Engine;

/// <summary>
/// Toasts and alert dialogs, drawn over everything through <see cref="RenderPass.Overlay"/> in canvas units
/// (the 720 by 1280 design, grown to the screen's shape). An open alert filters the frame's input before
/// anything else sees it. Toasts and dialogs run on the unscaled clock, so they work while the game is paused.
/// </summary>
public sealed class SystemDialogs : EngineService
{
    public override int Order => ServiceOrder.Dialogs;

    public const string PanelSpriteName = "ui_panel";

    private const float ToastFadeIn = 0.15f;
    private const float ToastFadeOut = 0.25f;
    /// <summary>
    /// Distance from the bottom edge of the screen up to the toast's lower edge, in canvas units.
    /// </summary>
    private const float ToastBottom = 150f;
    private const float ToastMaxWidth = 600f;
    private const float ToastFontSize = 26f;
    private const float ToastPadX = 30f;
    private const float ToastPadY = 16f;

    private const float DimFadeIn = 0.15f;
    private const float DimAlpha = 0.55f;
    private const float PanelWidth = 560f;
    private const float PanelPad = 40f;
    private const float TitleSize = 34f;
    private const float MessageSize = 27f;
    private const float TitleGap = 18f;
    private const float MessageGap = 36f;
    private const float ButtonHeight = 80f;
    private const float ButtonGap = 20f;
    private const float ButtonFontSize = 28f;
    private const float ButtonTextPad = 16f;

    private static readonly Color ToastBack = new(0.13f, 0.09f, 0.08f, 0.9f);
    private static readonly Color ToastText = new(1f, 0.97f, 0.91f);
    private static readonly Color PanelBack = new(1f, 0.96f, 0.9f);
    private static readonly Color TitleText = new(0.32f, 0.19f, 0.13f);
    private static readonly Color MessageText = new(0.4f, 0.29f, 0.23f);
    private static readonly Color PositiveBack = new(0.8f, 0.26f, 0.39f);
    private static readonly Color NegativeBack = new(0.6f, 0.5f, 0.45f);
    private static readonly Color ButtonText = new(1f, 0.98f, 0.95f);
    private static readonly Color PressedShade = new(0.8f, 0.8f, 0.8f);

    private readonly Queue<ToastItem> _toasts = new();
    private readonly Queue<Alert> _alerts = new();
    private readonly Action<RenderContext> _draw;
    private readonly Action<List<InputEvent>> _filter;
    private readonly RenderPass _pass;
    private readonly InputState _input;
    private ToastItem? _toast;
    private Alert? _open;
    /// <summary>
    /// The closed alert whose callback has yet to run. AlertOpen is already false while it waits
    /// here.
    /// </summary>
    private Alert? _answered;
    private bool _answer;
    private bool _passNextUp;

    public SystemDialogs()
    {
        _draw = Draw;
        // Kept in a field because Shutdown compares the installed filter with it and clears the
        // slot only if it is still this one.
        _filter = FilterInput;
        _pass = RenderPass.Instance;
        _pass.Overlay += _draw;
        _input = EngineRuntime.Current.InputState;
        _input.Filter = _filter;
    }

    public static SystemDialogs Instance => EngineRuntime.Current.Service<SystemDialogs>();

    public bool AlertOpen => _open is not null;

    /// <summary>The message on screen now, or null.</summary>
    public string? CurrentToast => _toast?.Message;

    public int QueuedToasts => _toasts.Count;

    /// <summary>
    /// The shortest life is the two fades together, 0.15 + 0.25 = 0.4 s, so that even a request for
    /// 0 seconds reaches full opacity before it fades. Text wraps at 600 - 2 * 30 = 540 units,
    /// leaving room for the padding.
    /// </summary>
    public void ShowToast(string message, float seconds)
    {
        var t = new ToastItem(message, Math.Max(seconds, ToastFadeIn + ToastFadeOut));
        TextWrap.Wrap(message, FontFace.SemiBold, ToastFontSize, ToastMaxWidth - 2 * ToastPadX, Measurer, t.Lines);
        if (_toast is null)
        {
            _toast = t;
        }
        else
        {
            _toasts.Enqueue(t);
        }
    }

    public void ShowAlert(string title, string message, string positive, string? negative, Action<bool> onResult)
    {
        // An empty negative label becomes null, and null is what the layout, hit test, drawing and
        // back key all take to mean a one-button dialog.
        var a = new Alert(title, message, positive, string.IsNullOrEmpty(negative) ? null : negative, onResult);
        Layout(a);
        if (_open is null)
        {
            Open(a);
        }
        else
        {
            _alerts.Enqueue(a);
        }
    }

    private static ITextMeasurer Measurer => EngineRuntime.Current.Host.TextMeasurer;

    private void Open(Alert a)
    {
        _open = a;
        // A press that began under the dialog ends where it began, so the interface is not left holding it.
        _passNextUp = _input.Held;
    }

    public override void AfterUpdate(float dt)
    {
        var step = Time.unscaledDeltaTime;
        if (_answered is not null)
        {
            // The field is cleared before the callback runs, and the callback works from local
            // copies. A dialog shown from inside the callback finds _open null, so it opens at
            // once, ahead of those in the queue.
            var a = _answered;
            var result = _answer;
            _answered = null;
            Safe.Run(() => a.OnResult(result));
        }
        // Runs after the callback, so a queued alert comes up in the same frame in which the
        // previous answer is delivered. It starts at Age 0 and begins to age a frame later.
        if (_open is null && _alerts.Count > 0)
        {
            Open(_alerts.Dequeue());
        }
        else if (_open is not null)
        {
            _open.Age += step;
        }

        if (_toast is not null)
        {
            _toast.Age += step;
            if (_toast.Age >= _toast.Seconds)
            {
                _toast = null;
            }
        }
        // Not an else of the block above: when a toast has just expired, its successor takes over
        // in the same update with no empty frame between.
        if (_toast is null && _toasts.Count > 0)
        {
            _toast = _toasts.Dequeue();
        }
    }

    private void FilterInput(List<InputEvent> events)
    {
        if (_open is null)
        {
            return;
        }
        // Compacts the list in place. kept never passes i, so no unread event is overwritten. With
        // four events where the second answers the alert, the last two move to slots 0 and 1, and
        // RemoveRange drops the two left over.
        var kept = 0;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // _open is tested again for each event because Consume may close the alert midway; the
            // events after that belong to the game.
            if (_open is null || !Consume(_open, e))
            {
                events[kept++] = e;
            }
        }
        events.RemoveRange(kept, events.Count - kept);
    }

    /// <summary>Handles one event for the open dialog; false lets it through to the game.</summary>
    private bool Consume(Alert a, InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                // A press with another button also resets Pressed, which cancels a press already
                // begun on a dialog button.
                a.Pressed = e.Button == 0 ? ButtonAt(a, ToCanvas(e.Position)) : Alert.None;
                return true;
            case InputEventKind.PointerUp:
                if (_passNextUp && e.Button == 0)
                {
                    _passNextUp = false;
                    return false;
                }
                // Press and release must hit the same button. Sliding off before letting go, or
                // from one button to the other, answers nothing.
                if (e.Button == 0 && a.Pressed != Alert.None && ButtonAt(a, ToCanvas(e.Position)) == a.Pressed)
                {
                    Answer(a, a.Pressed == Alert.PositiveButton);
                }
                a.Pressed = Alert.None;
                return true;
            case InputEventKind.PointerMove:
            case InputEventKind.Wheel:
                return true;
            case InputEventKind.BackKey:
                // With a single button the back key is swallowed and the dialog stays open.
                if (a.Negative is not null)
                {
                    Answer(a, false);
                }
                return true;
            // Only Enter is taken from the keyboard; other keys fall to the default case and reach
            // the game.
            case InputEventKind.Key when e.KeyCode == KeyCodes.Enter:
                Answer(a, true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Only records the result, since this runs in the middle of the input filter. The callback
    /// waits for AfterUpdate, outside the event loop.
    /// </summary>
    private void Answer(Alert a, bool positive)
    {
        _open = null;
        _answered = a;
        _answer = positive;
    }

    private static Vector2 ToCanvas(Vector2 screen)
    {
        var k = Scale;
        return new Vector2((screen.X - Screen.width * 0.5f) / k, (screen.Y - Screen.height * 0.5f) / k);
    }

    /// <summary>
    /// The smaller ratio wins, so the whole design fits. A 1440 by 3200 screen gives min(2, 2.5) =
    /// 2, and the spare height shows as extra canvas: 1600 units instead of 1280. The lower bounds
    /// keep the result above zero, because ToCanvas, DrawAlert and DrawToast divide by it.
    /// </summary>
    private static float Scale => Math.Max(1e-3f, Math.Min(Math.Max(1, Screen.width) / Canvas.DesignWidth,
        Math.Max(1, Screen.height) / Canvas.DesignHeight));

    private static int ButtonAt(Alert a, Vector2 p)
    {
        if (a.PositiveRect.Contains(p))
        {
            return Alert.PositiveButton;
        }
        // NegativeRect is left unset for a one-button dialog, so Negative is checked before the
        // rectangle is used.
        return a.Negative is not null && a.NegativeRect.Contains(p) ? Alert.NegativeButton : Alert.None;
    }

    /// <summary>Works out the panel, text lines and buttons in canvas units, the panel centred on the screen.</summary>
    private static void Layout(Alert a)
    {
        var m = Measurer;
        var inner = PanelWidth - 2 * PanelPad;
        TextWrap.Wrap(a.Title, FontFace.Bold, TitleSize, inner, m, a.TitleLines);
        TextWrap.Wrap(a.Message, FontFace.Regular, MessageSize, inner, m, a.MessageLines);
        // Empty text counts as no height, whatever number of lines the wrap returned.
        var titleH = a.Title.Length == 0 ? 0 : a.TitleLines.Count * m.GetMetrics(FontFace.Bold, TitleSize).LineHeight;
        var messageH = a.Message.Length == 0
            ? 0
            : a.MessageLines.Count * m.GetMetrics(FontFace.Regular, MessageSize).LineHeight;
        var gap1 = titleH > 0 && messageH > 0 ? TitleGap : 0;
        // Example: a title 40 high and a message 68 high give 40 + 40 + 18 + 68 + 36 + 80 + 40 =
        // 322. The panel then runs from -161 to 161, with TitleTop at 121, MessageTop at 63 and
        // the buttons starting at -121.
        var height = PanelPad + titleH + gap1 + messageH + MessageGap + ButtonHeight + PanelPad;
        a.Panel = new Rect(-PanelWidth / 2, -height / 2, PanelWidth, height);
        a.TitleTop = a.Panel.yMax - PanelPad;
        a.MessageTop = a.TitleTop - titleH - gap1;
        var by = a.Panel.y + PanelPad;
        if (a.Negative is null)
        {
            a.PositiveRect = new Rect(-inner / 2, by, inner, ButtonHeight);
        }
        else
        {
            // The inner width is 560 - 80 = 480, so each button is (480 - 20) / 2 = 230 wide:
            // negative from -240 to -10, positive from 10 to 240.
            var bw = (inner - ButtonGap) / 2;
            a.NegativeRect = new Rect(-inner / 2, by, bw, ButtonHeight);
            a.PositiveRect = new Rect(-inner / 2 + bw + ButtonGap, by, bw, ButtonHeight);
        }
    }

    private void Draw(RenderContext ctx)
    {
        if (_open is null && _toast is null)
        {
            return;
        }
        var k = Scale;
        var centre = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        // Canvas y grows upwards from the screen centre, hence the negative y scale. At scale 2 on
        // a screen 2560 high, canvas y 161 lands at 1280 - 322 = 958.
        ctx.Matrix = Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(centre);
        ctx.UnitScale = k;
        var panel = SpriteLibrary.Instance.Get(PanelSpriteName);
        // A sprite without a border is treated like a missing one, and Box then draws plain
        // rectangles instead of slices.
        if (panel is { HasBorder: false })
        {
            panel = null;
        }
        if (_open is not null)
        {
            DrawAlert(ctx, _open, panel, k);
        }
        if (_toast is not null)
        {
            DrawToast(ctx, _toast, panel);
        }
        ctx.Matrix = Matrix3x2.Identity;
        ctx.Alpha = 1f;
        ctx.UnitScale = 1f;
    }

    private static void DrawAlert(RenderContext ctx, Alert a, Sprite? panel, float k)
    {
        var fade = Math.Clamp(a.Age / DimFadeIn, 0f, 1f);
        ctx.Alpha = 1f;
        var halfW = Screen.width * 0.5f / k;
        var halfH = Screen.height * 0.5f / k;
        // The fade is already in the dim colour, so the context alpha stays 1 here; setting it
        // earlier would apply the fade twice. Halfway through, at 0.075 s, the dim is 0.55 * 0.5 =
        // 0.275.
        ctx.DrawSprite(null, new Rect(-halfW, -halfH, halfW * 2, halfH * 2), Color.black.WithAlpha(DimAlpha * fade));
        ctx.Alpha = fade;
        // The panel sprite has its own cream and frame; only the plain stand-in needs the colour.
        Box(ctx, panel, a.Panel, panel is null ? PanelBack : Color.white);
        DrawLines(ctx, a.Title, a.TitleLines, FontFace.Bold, TitleSize, a.TitleTop, TitleText);
        DrawLines(ctx, a.Message, a.MessageLines, FontFace.Regular, MessageSize, a.MessageTop, MessageText);
        DrawButton(ctx, panel, a.PositiveRect, a.Positive, PositiveBack, a.Pressed == Alert.PositiveButton);
        if (a.Negative is not null)
        {
            DrawButton(ctx, panel, a.NegativeRect, a.Negative, NegativeBack, a.Pressed == Alert.NegativeButton);
        }
    }

    private static void DrawButton(RenderContext ctx, Sprite? panel, Rect r, string label, Color back, bool pressed)
    {
        Box(ctx, panel, r, pressed ? back * PressedShade : back);
        var m = ctx.Measurer;
        var size = ButtonFontSize;
        var w = m.MeasureWidth(label, FontFace.SemiBold, size);
        var room = r.width - 2 * ButtonTextPad;
        // Width is taken to grow in step with font size, so the label is not measured again. In a
        // 230 unit button the room is 198; a label 264 wide is drawn at 28 * 0.75 = 21.
        if (w > room && w > 0)
        {
            // A long label shrinks to fit rather than spill out of its button.
            size *= room / w;
            w = room;
        }
        var fm = m.GetMetrics(FontFace.SemiBold, size);
        // Centres the span from ascent to descent on the button, using metrics of the possibly
        // reduced size. With ascent 26 and descent 6 the baseline sits 10 below the centre,
        // leaving 16 on either side.
        var baseline = r.center.Y - (fm.Ascent - fm.Descent) * 0.5f;
        var at = new Vector2(r.center.X - w / 2, baseline);
        ctx.DrawText(label, 0, label.Length, FontFace.SemiBold, size, at, ButtonText);
    }

    private static void DrawToast(RenderContext ctx, ToastItem t, Sprite? panel)
    {
        // The lower of the two ramps applies. A 2 s toast is at half opacity at 0.075 s and again
        // at 1.875 s, and the clamp holds it at 1 in between.
        var fade = Math.Min(t.Age / ToastFadeIn, (t.Seconds - t.Age) / ToastFadeOut);
        ctx.Alpha = Math.Clamp(fade, 0f, 1f);
        var fm = ctx.Measurer.GetMetrics(FontFace.SemiBold, ToastFontSize);
        var width = 0f;
        foreach (var line in t.Lines)
        {
            width = MathF.Max(width, line.Width);
        }
        var textH = t.Lines.Count * fm.LineHeight;
        var bottom = -Screen.height * 0.5f / Scale + ToastBottom;
        var pill = new Rect(-width / 2 - ToastPadX, bottom, width + 2 * ToastPadX, textH + 2 * ToastPadY);
        Box(ctx, panel, pill, ToastBack);
        DrawLines(ctx, t.Message, t.Lines, FontFace.SemiBold, ToastFontSize, pill.yMax - ToastPadY, ToastText);
        ctx.Alpha = 1f;
    }

    private static void Box(RenderContext ctx, Sprite? panel, Rect r, Color color)
    {
        if (panel is null)
        {
            ctx.DrawSprite(null, r, color);
            return;
        }
        ctx.DrawSliced(panel, r, color);
    }

    /// <summary>Centred lines from a top edge downwards.</summary>
    private static void DrawLines(RenderContext ctx, string text, List<TextLine> lines, FontFace face, float size,
        float top, Color color)
    {
        var fm = ctx.Measurer.GetMetrics(face, size);
        // The first baseline lies one ascent below the top edge. Later ones subtract the line
        // height, as y grows upwards, and each line is centred by its own width.
        var baseline = top - fm.Ascent;
        for (var i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            ctx.DrawText(text, l.Start, l.Length, face, size, new Vector2(-l.Width / 2, baseline), color);
            baseline -= fm.LineHeight;
        }
    }

    /// <summary>
    /// Alerts still open, queued or waiting to deliver an answer are dropped without their callback
    /// being called.
    /// </summary>
    public override void Shutdown()
    {
        _pass.Overlay -= _draw;
        if (_input.Filter == _filter)
        {
            _input.Filter = null;
        }
        _toasts.Clear();
        _alerts.Clear();
        _toast = null;
        _open = null;
        _answered = null;
    }

    private sealed class ToastItem(string message, float seconds)
    {
        public readonly string Message = message;
        public readonly float Seconds = seconds;
        public readonly List<TextLine> Lines = new();
        public float Age;
    }

    private sealed class Alert(string title, string message, string positive, string? negative, Action<bool> onResult)
    {
        /// <summary>
        /// Must differ from both button values. Since 0 is the negative button, Pressed has to be
        /// initialised to None rather than left at its default.
        /// </summary>
        public const int None = -1;
        public const int NegativeButton = 0;
        public const int PositiveButton = 1;

        public readonly string Title = title;
        public readonly string Message = message;
        public readonly string Positive = positive;
        public readonly string? Negative = negative;
        public readonly Action<bool> OnResult = onResult;
        public readonly List<TextLine> TitleLines = new();
        public readonly List<TextLine> MessageLines = new();
        /// <summary>
        /// Layout fills the rectangles and text tops once, before the alert is opened or queued.
        /// They are in canvas units around the centre, so they do not depend on the screen size.
        /// </summary>
        public Rect Panel;
        public Rect PositiveRect;
        public Rect NegativeRect;
        public float TitleTop;
        public float MessageTop;
        public float Age;
        public int Pressed = None;
    }
}
