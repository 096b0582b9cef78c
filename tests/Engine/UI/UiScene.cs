namespace Pralinovia.Tests.Engine.UI;

/// <summary>
/// A headless app with one canvas, helpers to build interface objects on it, and a pointer that works in
/// canvas units (origin at the centre, y up) and pushes screen-pixel events as the window host would.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 720, int height = 1280)
    {
        App = new TestApp(width: width, height: height);
        Canvas? canvas = null;
        App.LoadScene("ui", _ => canvas = new GameObject("Canvas", true).AddComponent<Canvas>());
        Canvas = canvas!;
        App.Step();
    }

    public TestApp App { get; }

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.rectTransform;

    /// <summary>A rectangle of the given size centred at a point of its parent (the canvas by default).</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        go.transform.SetParent(parent ?? Root, false);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An image with a button on it; counts its clicks.</summary>
    public (Button Button, Func<int> Clicks) Button(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var rt = Rect(name, position, size, parent);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;
        return (button, () => clicks);
    }

    /// <summary>A full-canvas image that takes hits.</summary>
    public Image Cover(string name, Transform? parent = null)
    {
        var rt = Rect(name, Vector2.Zero, Vector2.Zero, parent);
        rt.Stretch();
        var image = rt.gameObject.AddComponent<Image>();
        image.color = new Color(0, 0, 0, 0.6f);
        return image;
    }

    public Vector2 ToScreen(Vector2 canvasPoint) =>
        canvasPoint * Canvas.scaleFactor + new Vector2(Screen.width, Screen.height) * 0.5f;

    public void Down(Vector2 at) => Input.Push(new InputEvent(InputEventKind.PointerDown, ToScreen(at)));

    public void Move(Vector2 to) => Input.Push(new InputEvent(InputEventKind.PointerMove, ToScreen(to)));

    public void Up(Vector2 at) => Input.Push(new InputEvent(InputEventKind.PointerUp, ToScreen(at)));

    public void Wheel(float notches) => Input.Push(new InputEvent(InputEventKind.Wheel, Vector2.Zero, Delta: notches));

    /// <summary>Press and release at one point inside one frame, then run that frame.</summary>
    public void Tap(Vector2 at)
    {
        Down(at);
        Up(at);
        Step();
    }

    /// <summary>Press, move in even steps to the end point and release, all inside one frame.</summary>
    public void Swipe(Vector2 from, Vector2 to, int steps = 4)
    {
        Down(from);
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
        }
        Up(to);
        Step();
    }

    public DrawList Step(double seconds = 1.0 / 60) => App.Step(seconds);

    public void Run(double seconds) => App.Run(seconds);

    public void Dispose() => App.Dispose();
}
