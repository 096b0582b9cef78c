namespace Pralinovia.Engine;

/// <summary>What a clip curve drives on its target.</summary>
public enum CurveProperty
{
    PositionX = 0,
    PositionY = 1,
    ScaleX = 2,
    ScaleY = 3,

    /// <summary>Degrees, counter-clockwise.</summary>
    Angle = 4,

    /// <summary>Channels of the target renderer's colour, 0 to 1.</summary>
    ColorR = 5,
    ColorG = 6,
    ColorB = 7,
    Alpha = 8,

    /// <summary>The sprite shown, as an index into the curve's sprite list; step keys.</summary>
    Sprite = 9,

    /// <summary>The target switched on (value above one half) or off; step keys.</summary>
    Active = 10,
}
