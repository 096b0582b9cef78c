using R3;

namespace Pralinovia;

/// <summary>
/// Keeps a label on the player's coins: the new total at once, then a half-second count from the old
/// value to the new one. A change during a count starts a fresh count from that change's old value.
/// </summary>
public sealed class CoinCounter : IDisposable
{
    public const float COUNT_SECONDS = 0.5f;
    public const string FORMAT = "N0";

    private readonly TextLabel _label;
    private readonly object _owner;
    private readonly IDisposable _subscription;
    private Tween _count;
    private float _shown;
    private int _target;

    public CoinCounter(TextLabel label, object owner, ReactiveProperty<int> coin)
    {
        _label = label;
        _owner = owner;
        var previous = coin.Value;
        Write(previous);
        _subscription = coin.Skip(1).Subscribe(current =>
        {
            Write(current);
            CountUp(previous, current);
            previous = current;
        });
    }

    public static string Format(int value) => value.ToString(FORMAT, System.Globalization.CultureInfo.CurrentCulture);

    private void CountUp(int from, int to)
    {
        _count.Kill();
        _shown = from;
        _target = to;
        _count = Tween.To(() => _shown, v =>
        {
            _shown = v;
            Write((int)MathF.Round(v));
        }, to, COUNT_SECONDS).Bind(_owner).OnComplete(() => Write(_target));
    }

    private void Write(int value) => _label.text = Format(value);

    public void Dispose()
    {
        _count.Kill();
        _subscription.Dispose();
    }
}
