namespace Pralinovia;

/// <summary>A pooled board effect that lasts a fixed time, counted down by the fixed step.</summary>
public abstract class TimedPoolEffect : PooledEffect
{
    public const float DEFAULT_DURATION = 1f;

    protected float _fTimer;

    protected virtual float Duration => DEFAULT_DURATION;

    protected virtual E_SoundType Sound => E_SoundType.NONE;

    public float timeLeft => _fTimer;

    public override void Play()
    {
        _fTimer = Duration;
        PlaySound(Sound);
    }

    public override void UpdateMe(float dt)
    {
        if (isDone)
        {
            return;
        }
        _fTimer -= dt;
        if (_fTimer <= 0f)
        {
            Finish();
        }
    }
}
