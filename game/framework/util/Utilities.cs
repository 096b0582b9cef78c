using System.Globalization;
using System.Text;

namespace Pralinovia;

/// <summary>Scene-object, number and time helpers shared by the screens.</summary>
public static class Utilities
{
    private const long KKK_THRESHOLD = 100000;
    private const long THOUSAND = 1000;
    private const string THOUSAND_COMMA_FORMAT = "{0:#,##0}";
    private const string ZERO_TIME = "--m --s";

    public static int LimitToRange(int value, int min, int max) => Math.Min(max, Math.Max(value, min));

    /// <summary>Deactivates, detaches and destroys every child, last first.</summary>
    public static void RemoveAllChildren(Transform source)
    {
        for (var i = source.childCount - 1; i >= 0; i--)
        {
            var child = source.GetChild(i);
            child.gameObject.SetActive(false);
            child.SetParent(null, true);
            EngineObject.Destroy(child.gameObject);
        }
    }

    public static void RemoveAllChildren(GameObject source) => RemoveAllChildren(source.transform);

    public static void RemoveObject(GameObject obj)
    {
        obj.SetActive(false);
        obj.transform.SetParent(null, true);
        EngineObject.Destroy(obj);
    }

    public static void ChangeLayers(GameObject go, string name) => ChangeLayers(go, Layers.NameToLayer(name));

    public static void ChangeLayers(GameObject go, int layer)
    {
        go.layer = layer;
        for (var i = 0; i < go.transform.childCount; i++)
        {
            ChangeLayers(go.transform.GetChild(i).gameObject, layer);
        }
    }

    /// <summary>An HTML colour text, with or without its leading "#".</summary>
    public static Color GetColorByHtmlString(string html) => Color.Hex(html.StartsWith('#') ? html : "#" + html);

    /// <summary>The T components of the object, then of everything under it, depth first.</summary>
    public static List<T> FindComponent<T>(Transform t, List<T>? list) where T : class
    {
        list ??= new List<T>();
        t.gameObject.GetComponents(list);
        for (var i = 0; i < t.childCount; i++)
        {
            FindComponent(t.GetChild(i), list);
        }
        return list;
    }

    /// <summary>Centre of the box around all points; the list must not be empty.</summary>
    public static Vector3 FindCenterPoint(List<Vector3> targets)
    {
        var min = targets[0];
        var max = targets[0];
        foreach (var p in targets)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return min + (max - min) * 0.5f;
    }

    public static int GetActiveChildCount(Transform transform)
    {
        var count = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.activeSelf)
            {
                count++;
            }
        }
        return count;
    }

    public static string GetThousandCommaText(long data) => string.Format(CultureInfo.InvariantCulture, THOUSAND_COMMA_FORMAT, data);

    /// <summary>Full with separators below 100000 in magnitude; otherwise the thousands followed by "K".</summary>
    public static string GetNumberKKK(long value) =>
        Math.Abs(value) < KKK_THRESHOLD ? GetThousandCommaText(value) : GetThousandCommaText(value / THOUSAND) + "K";

    /// <summary>The first two non-zero units of days, hours, minutes and seconds, as "1d 5m ".</summary>
    public static string GetTimeString(TimeSpan time)
    {
        if (time == TimeSpan.Zero)
        {
            return ZERO_TIME;
        }
        var sb = new StringBuilder();
        var shown = 0;
        Append(sb, time.Days, "{0:D1}d ", ref shown);
        Append(sb, time.Hours, "{0:D1}h ", ref shown);
        Append(sb, time.Minutes, "{0:D1}m ", ref shown);
        Append(sb, time.Seconds, "{0:D1}s ", ref shown);
        if (shown == 0)
        {
            sb.AppendFormat(CultureInfo.InvariantCulture, "{0:D1}s ", 0);
        }
        return sb.ToString();
    }

    private static void Append(StringBuilder sb, int value, string format, ref int shown)
    {
        if (value == 0 || shown >= 2)
        {
            return;
        }
        sb.AppendFormat(CultureInfo.InvariantCulture, format, value);
        shown++;
    }

    public static string GetTimeStringShort(TimeSpan time)
    {
        if (time.Days > 0)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:D1}d {1:D1}h", time.Days, time.Hours);
        }
        if (time.Hours > 0)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:D1}h {1:D1}m", time.Hours, time.Minutes);
        }
        if (time.Minutes > 0)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:D1}m {1:D1}s", time.Minutes, time.Seconds);
        }
        return string.Format(CultureInfo.InvariantCulture, "{0:D1}s", time.Seconds);
    }

    /// <summary>A whole number from min to max, both included; min itself, without a draw, when they are equal.</summary>
    public static int RandomRange(int min, int max) => min == max ? min : Rng.Range(min, max + 1);

    /// <summary>Writes the ancestors' names, root first, each followed by "/", then the text.</summary>
    public static void LogParent(Transform trs, string str)
    {
        var names = new List<string>();
        for (var p = trs.parent; p is not null; p = p.parent)
        {
            names.Add(p.name);
        }
        var sb = new StringBuilder();
        for (var i = names.Count - 1; i >= 0; i--)
        {
            sb.Append(names[i]).Append('/');
        }
        EngineLog.Info(sb.Append(str).ToString());
    }

    /// <summary>Sends the app to the background on a phone; a desktop window stays where it is.</summary>
    public static void MoveTaskToBack() { }

    /// <summary>A world point seen by the camera, placed in the canvas (origin at its centre).</summary>
    public static Vector3 worldToUISpace(Camera camera, Canvas parentCanvas, Vector3 worldPos)
    {
        var screen = camera.WorldToScreenPoint(worldPos);
        var vx = screen.X / Math.Max(1, Screen.width);
        var vy = screen.Y / Math.Max(1, Screen.height);
        var size = parentCanvas.rectTransform.size;
        return new Vector3(vx * size.X - size.X * 0.5f, vy * size.Y - size.Y * 0.5f, 0);
    }

    /// <summary>The value in the given format when it has a fractional part, else its plain text.</summary>
    public static string GetDecimalPoint(float value, string p) =>
        value % 1 != 0 ? value.ToString(p, CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    public static Vector3 CopyVector3(Vector3 ori, float x, float y, float z) => ori + new Vector3(x, y, z);

    /// <summary>The rectangle's world position plus an offset given in design units of its canvas.</summary>
    public static Vector3 CopyVector3FromRectTransform(RectTransform rt, float x, float y, float z)
    {
        var scale = Screen.width / Canvas.DesignWidth;
        return rt.position + new Vector3(x, y, z) * scale;
    }

    /// <summary>Length in seconds of the first clip of that name among the animator's states; 0 without one.</summary>
    public static float GetAnimatoionLength(Animator animator, string name)
    {
        var controller = animator.controller;
        if (controller is null)
        {
            return 0f;
        }
        var states = controller.states;
        for (var i = 0; i < states.Count; i++)
        {
            if (string.Equals(states[i].clip.name, name, StringComparison.Ordinal))
            {
                return states[i].clip.length;
            }
        }
        return 0f;
    }

    /// <summary>
    /// A distance along an axis (0 across, 1 up) as a share of the scroll view's scroll range: the distance over
    /// how much longer the content is than the viewport. 0 when there is no content or nothing to scroll.
    /// </summary>
    public static float NormalizeScrollDistance(ScrollRect scrollRect, int axis, float distance)
    {
        var content = scrollRect.content;
        if (content is null)
        {
            return 0f;
        }
        var view = ViewOf(scrollRect);
        var bounds = TransformBoundsTo(content, view);
        var range = axis == 0 ? bounds.width - view.rect.width : bounds.height - view.rect.height;
        return range == 0f ? 0f : distance / range;
    }

    /// <summary>Scrolls up or down so that the target's centre comes to the viewport's middle, as far as it can.</summary>
    public static void ScrollToCeneter(ScrollRect scrollRect, RectTransform target)
    {
        var view = ViewOf(scrollRect);
        var viewCentre = view.rect.y + view.rect.height * 0.5f;
        var box = TransformBoundsTo(target, view);
        var targetCentre = box.y + box.height * 0.5f;
        var shift = NormalizeScrollDistance(scrollRect, 1, viewCentre - targetCentre);
        scrollRect.verticalNormalizedPosition = Math.Clamp(scrollRect.verticalNormalizedPosition - shift, 0f, 1f);
    }

    private static RectTransform ViewOf(ScrollRect scrollRect) =>
        scrollRect.viewport ?? (RectTransform)scrollRect.transform;

    /// <summary>The box, in the target's local space, spanned by the source rectangle's four world corners.</summary>
    public static Rect TransformBoundsTo(RectTransform? source, Transform target)
    {
        if (source is null)
        {
            return new Rect(0, 0, 0, 0);
        }
        var r = source.rect;
        Span<Vector2> corners =
        [
            new(r.x, r.y), new(r.x + r.width, r.y), new(r.x, r.y + r.height), new(r.x + r.width, r.y + r.height),
        ];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var world = source.TransformPoint(corner);
            var local = target.InverseTransformPoint(new Vector3(world, 0));
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
