namespace Quorvint;

/// <summary>One countdown: its id (-1 while idle in the pool) and the seconds left (0 or below: elapsed).</summary>
[Serializable]
public sealed class TimerItem
{
    public int id = -1;
    public float remainSeconds;

    public void Decrease(float seconds) => remainSeconds -= seconds;

    public bool IsComplete() => remainSeconds <= 0;
}
