namespace Pralinovia.Engine;

/// <summary>One live particle, kept by value in its system's fixed pool.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float AngularVelocity;
    public Color Color;
    public int SpriteIndex;
}
