namespace Pralinovia.Engine;

/// <summary>
/// Emits, moves and draws small sprites: a steady rate and timed bursts over each cycle of
/// <see cref="duration"/>, each particle with a random lifetime, speed, size, angle and colour from its ranges,
/// pulled by gravity and slowed by drag, sized and faded over its life. Particles live in a fixed pool of
/// <see cref="maxParticles"/>; the system allocates nothing while it runs. It is simulated once a frame after
/// the updates by the <see cref="AnimationSystem"/> and draws after its object's transform. With
/// <see cref="playOnAwake"/> it starts before its first frame and each time it is switched on.
/// Play, Stop, Clear and IsAlive also reach the systems on child objects unless told otherwise.
/// </summary>
public sealed partial class ParticleSystem : Renderer, IAnimationTicker
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;

    /// <summary>Starts a new cycle at the end of each; otherwise emission stops after one.</summary>
    public bool looping = true;

    public bool playOnAwake = true;

    /// <summary>Seconds from Play to the first emission.</summary>
    public float startDelay;

    /// <summary>Size of the pool; births beyond it are dropped.</summary>
    public int maxParticles = 64;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime = 1f;

    /// <summary>Units per second along the emission direction.</summary>
    public FloatRange startSpeed = 50f;

    /// <summary>Width in local units (the height follows the sprite's shape).</summary>
    public FloatRange startSize = 10f;

    /// <summary>Degrees.</summary>
    public FloatRange startRotation = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange angularVelocity = 0f;

    public ColorRange startColor = Color.white;

    /// <summary>Units per second squared, in the simulation space.</summary>
    public Vector2 gravity;

    /// <summary>Share of the speed lost per second (0 for none).</summary>
    public float drag;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    public ParticleBurst[] bursts = [];

    /// <summary>Degrees: the middle of the directions particles leave in (90 is up).</summary>
    public float direction = 90f;

    /// <summary>
    /// Degrees: the width of the fan of directions around <see cref="direction"/> (360 for all round).
    /// </summary>
    public float spread = 360f;

    /// <summary>Particles are born anywhere in a circle of this radius around the object.</summary>
    public float shapeRadius;

    /// <summary>Multiplies the size over a life of 0 to 1; empty for constant.</summary>
    public Keyframe[] sizeOverLifetime = [];

    /// <summary>Multiplies the alpha over a life of 0 to 1; empty for constant.</summary>
    public Keyframe[] alphaOverLifetime = [];

    /// <summary>Drawn for every particle when <see cref="sprites"/> is empty; null draws solid squares.</summary>
    public Sprite? sprite;

    /// <summary>Each particle shows one of these, picked at birth.</summary>
    public Sprite[] sprites = [];

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    public bool useUnscaledTime;

    [NotCopied] private int _tickSlot = -1;
    [NotCopied] private Particle[] _particles = [];
    [NotCopied] private int _count;
    [NotCopied] private bool _playing;
    [NotCopied] private bool _emitting;
    [NotCopied] private bool _started;
    [NotCopied] private float _cycleTime;
    [NotCopied] private float _delayLeft;
    [NotCopied] private float _rateCarry;

    int IAnimationTicker.TickSlot
    {
        get => _tickSlot;
        set => _tickSlot = value;
    }

    /// <summary>Played and not yet done: emitting, or particles still alive after emission stopped.</summary>
    public bool isPlaying => _playing;

    public bool isEmitting => _emitting;

    public bool isStopped => !_playing;

    public int particleCount => _count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => _cycleTime;

    protected override void Start()
    {
        _started = true;
        if (playOnAwake)
        {
            Play(false);
        }
    }

    protected override void OnEnable()
    {
        AnimationSystem.Instance.Add(this);
        // The first start waits for Start, so that code setting up the system right after adding it is seen.
        if (_started && playOnAwake)
        {
            Play(false);
        }
    }

    protected override void OnDisable() => AnimationSystem.Instance.Remove(this);

    /// <summary>Starts emitting from the beginning of a cycle; nothing changes while it already emits.</summary>
    public void Play(bool withChildren = true)
    {
        if (!_emitting)
        {
            EnsurePool();
            _playing = true;
            _emitting = true;
            _cycleTime = 0f;
            _delayLeft = startDelay;
            _rateCarry = 0f;
        }
        if (withChildren)
        {
            ForChildren(static p => p.Play(false));
        }
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/> removes them too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }
        _playing = _count > 0;
        if (withChildren)
        {
            ForChildren(clear ? static p => p.Stop(false, true) : static p => p.Stop(false));
        }
    }

    /// <summary>Removes every live particle; emission goes on if it was on.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        _playing = _emitting;
        if (withChildren)
        {
            ForChildren(static p => p.Clear(false));
        }
    }

    /// <summary>
    /// True while emitting or while particles live, here or (when asked) in an enabled child system. It hides
    /// the object's own "not destroyed" flag on this type; that one is still there through a base reference.
    /// </summary>
    public new bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0)
        {
            return true;
        }
        return withChildren && AnyChildAlive(transform);
    }

    /// <summary>Births some particles at once, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        EnsurePool();
        Spawn(count);
        if (_count > 0)
        {
            _playing = true;
        }
    }

    void IAnimationTicker.Tick(float deltaTime, float unscaledDeltaTime)
        => Simulate(useUnscaledTime ? unscaledDeltaTime : deltaTime);

    private static bool AnyChildAlive(Transform t)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (!c.gameObject.activeInHierarchy)
            {
                continue;
            }
            var p = c.gameObject.GetComponent<ParticleSystem>();
            if (p is not null && p.enabled && (p._emitting || p._count > 0))
            {
                return true;
            }
            if (AnyChildAlive(c))
            {
                return true;
            }
        }
        return false;
    }

    private void ForChildren(Action<ParticleSystem> action) => ForChildren(transform, action);

    private static void ForChildren(Transform t, Action<ParticleSystem> action)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            var p = c.gameObject.GetComponent<ParticleSystem>();
            if (p is not null)
            {
                action(p);
            }
            ForChildren(c, action);
        }
    }
}
