namespace Pralinovia.Engine;

/// <summary>One quad of a skeleton as it goes into the draw list: atlas page, screen corners, uv and tint.</summary>
internal struct DrawnQuad
{
    public int Page;
    public Vector2 P0, P1, P2, P3;
    public float U0, V0, U1, V1;
    public Color32 Color;
}
