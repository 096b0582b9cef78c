namespace Pralinovia;

/// <summary>Floats its object gently up and down about where it was placed, to say "tap me".</summary>
public sealed class Bobbing : Behaviour
{
    public const float DEFAULT_HEIGHT = 8f;
    public const float DEFAULT_SECONDS = 1.8f;

    public float height = DEFAULT_HEIGHT;
    public float seconds = DEFAULT_SECONDS;

    private Vector3 _rest;
    private float _time;

    protected override void OnEnable()
    {
        _rest = transform.localPosition;
        _time = 0f;
    }

    protected override void Update()
    {
        _time = (_time + Time.deltaTime) % seconds;
        float lift = height * 0.5f * (1f - MathF.Cos(_time / seconds * 2f * MathF.PI));
        transform.localPosition = _rest + new Vector3(0f, lift, 0f);
    }

    protected override void OnDisable() => transform.localPosition = _rest;
}
