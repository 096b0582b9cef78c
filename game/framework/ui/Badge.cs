namespace Quorvint;

/// <summary>A count bubble: shows a whole number, "99+" past 99, and hides itself at zero.</summary>
public sealed class Badge : Behaviour
{
    public const int MAX_SHOWN = 99;
    private const string OVER_MAX = "99+";

    public TextLabel? label;
    private int _count = -1;

    public int count => _count;

    public void SetCount(int value)
    {
        if (value == _count)
        {
            return;
        }
        _count = value;
        gameObject.SetActive(value > 0);
        if (label is not null && value > 0)
        {
            label.text = value > MAX_SHOWN ? OVER_MAX : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
