/*
 * Names the transform, size, colour and alpha values a tween can drive, plus custom values of four
 * types.
 */
namespace Pralinovia.Engine;

/// <summary>The value a tween node drives.</summary>
internal enum TweenProperty
{
    /// <summary>
    /// Being first it is 0, so a field never set reads as None.
    /// </summary>
    None,
    LocalPosition,
    LocalPositionX,
    LocalPositionY,
    Position,
    PositionX,
    PositionY,
    AnchoredPosition,
    SizeDelta,
    LocalScale,
    LocalAngle,
    Angle,
    RendererAlpha,
    RendererColor,
    GroupAlpha,
    CustomFloat,
    CustomVector2,
    CustomVector3,
    CustomColor,
}
