namespace Pralinovia.Engine;

/// <summary>A picture a skin puts in a slot, placed relative to the slot's bone.</summary>
public sealed class SkinAttachment
{
    public SkinAttachment(Sprite? sprite, Vector2 offset = default, float angle = 0f, Vector2? scale = null,
        Vector2 size = default)
    {
        this.sprite = sprite;
        this.offset = offset;
        this.angle = angle;
        this.scale = scale ?? Vector2.One;
        this.size = size;
        var m = Matrix3x2.CreateScale(this.scale);
        if (angle != 0f)
        {
            m *= Matrix3x2.CreateRotation(angle * (MathF.PI / 180f));
        }
        m.M31 = offset.X;
        m.M32 = offset.Y;
        Local = m;
    }

    public Sprite? sprite { get; }

    public Vector2 offset { get; }

    public float angle { get; }

    public Vector2 scale { get; }

    /// <summary>Drawn size in local units; zero uses the sprite's own size.</summary>
    public Vector2 size { get; }

    /// <summary>Attachment space to bone space.</summary>
    internal Matrix3x2 Local { get; }
}
