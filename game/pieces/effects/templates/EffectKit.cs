namespace Pralinovia;

/// <summary>
/// The parts every effect template is built from: a root on the board layer, pictures that rest hidden until
/// a clip shows them, particle bursts of crumbs and sparks, and a frame animator holding the clips. Sizes are
/// board units (a cell is 100 by 100).
/// </summary>
public static class EffectKit
{
    public const string FLASH = "fx_flash";
    public const string GLOW = "fx_glow";
    public const string RING = "fx_ring";
    public const string SPARK = "fx_spark";
    public const string STREAK = "fx_streak";
    public const string CRUMB = "fx_crumb";
    public const string PUFF = "fx_puff";

    /// <summary>The state a clip template rests in until it is played: everything hidden.</summary>
    public const string REST = "REST";
    private const float REST_LENGTH = 0.05f;

    /// <summary>Warm white of the patisserie's light.</summary>
    public static readonly Color Warm = new(1f, 0.93f, 0.75f);
    public static readonly Color Gold = new(1f, 0.8f, 0.4f);
    public static readonly Color Cocoa = new(0.45f, 0.25f, 0.14f);

    /// <summary>The six candy colours, 1 to 6, as the pops tint their crumbs.</summary>
    public static readonly Color[] CandyColors =
    [
        new(0.93f, 0.2f, 0.3f),
        new(1f, 0.84f, 0.2f),
        new(0.25f, 0.78f, 0.42f),
        new(0.66f, 0.36f, 0.95f),
        new(1f, 0.56f, 0.15f),
        new(0.25f, 0.55f, 0.98f),
    ];

    public static GameObject Root(string name) => new(name) { layer = Layers.Board };

    public static Sprite? Sprite(string name) => SpriteLibrary.Instance.Get(name);

    /// <summary>A child picture drawn at a width (the height keeps the picture's shape), hidden at rest.</summary>
    public static SpriteRenderer Picture(GameObject parent, string child, string sprite, float width, Color color,
        float restAlpha = 0f)
    {
        var go = new GameObject(child) { layer = parent.layer };
        go.transform.SetParent(parent.transform, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite(sprite);
        float height = r.sprite is { Width: > 0 } s ? width * s.Height / s.Width : width;
        r.size = new Vector2(width, height);
        r.color = color.WithAlpha(restAlpha);
        return r;
    }

    /// <summary>A burst of particles from the centre, once, when the object is switched on (or when played).</summary>
    public static ParticleSystem Burst(GameObject parent, string child, ParticleLook look, bool playOnAwake = true)
    {
        var go = new GameObject(child) { layer = parent.layer };
        go.transform.SetParent(parent.transform, false);
        var ps = go.AddComponent<ParticleSystem>();
        look.ApplyTo(ps);
        ps.playOnAwake = playOnAwake;
        return ps;
    }

    /// <summary>Hangs the clips on the root's frame animator, resting hidden until one is played.</summary>
    public static Animator Clips(GameObject root, params AnimationClip[] clips)
    {
        var controller = new AnimatorController(root.name).State(REST, new ClipBuilder(REST, REST_LENGTH).Build());
        foreach (var clip in clips)
        {
            controller.State(clip.name, clip);
        }
        var animator = root.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>A template that plays its one clip by itself each time it is switched on.</summary>
    public static Animator SelfPlaying(GameObject root, AnimationClip clip)
    {
        var animator = root.AddComponent<Animator>();
        animator.controller = new AnimatorController(root.name).State(clip.name, clip);
        return animator;
    }

    public static ClipBuilder Clip(string name, float length) => new ClipBuilder(name, length).Loop(false);

    /// <summary>A flash that swells from a size and fades.</summary>
    public static Action<ClipBuilder> Flash(string path, float from, float to, float alpha = 1f) => b =>
    {
        var l = b.length;
        b.Scale(path, 0f, from, l * 0.35f, to * 0.8f, l, to)
         .Fade(path, 0f, alpha, l * 0.3f, alpha * 0.8f, l, 0f);
    };

    /// <summary>A shock ring pushed out from a size to a size, thinning as it goes.</summary>
    public static Action<ClipBuilder> Shockwave(string path, float from, float to) => b =>
    {
        var l = b.length;
        // Fast at first, then slowing: most of the reach in the first third.
        b.Tangent(KeyTangent.Linear).Scale(path, 0f, from, l * 0.3f, from + (to - from) * 0.7f, l, to)
         .Tangent(KeyTangent.EaseInOut)
         .Fade(path, 0f, 1f, l * 0.5f, 0.6f, l, 0f);
    };
}
