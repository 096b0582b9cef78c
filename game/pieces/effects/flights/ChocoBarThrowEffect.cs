using System.Globalization;

namespace Pralinovia;

/// <summary>A chocolate bar freed from under the floor, flying to its counter; bigger bars land smaller.</summary>
public sealed class ChocoBarThrowEffect : PieceCollectThrowEffect
{
    public const string POOL_KEY = "CHOCOBAR";
    public const string CLIP_PREFIX = "POP_";
    public const string CLIP_SEPARATOR = "X";
    public const float POP_IN = 1.8f;
    public const int SCORE = 150;

    private readonly (int w, int h) _v2Size;
    private readonly float _fScale;
    private readonly string _strClip;

    public ChocoBarThrowEffect(CollectData data, float x, float y, float z, int width, int height)
        : base(data, x, y, z, POOL_KEY)
    {
        _v2Size = (width, height);
        _fScale = LandingScaleOf(width, height);
        _strClip = CLIP_PREFIX + width.ToString(CultureInfo.InvariantCulture) + CLIP_SEPARATOR
            + height.ToString(CultureInfo.InvariantCulture);
    }

    public (int w, int h) size => _v2Size;

    public override string ClipName => _strClip;

    protected override float PopInScale => POP_IN;

    protected override float LandingScale => _fScale;

    protected override E_SoundType StartSound => E_SoundType.OBSTACLE_HIDDEN_COLLECT;

    public override int LandingScore => SCORE;

    public float landingScale => _fScale;

    /// <summary>Half a cell's worth for the bar's shorter side, at the board's scale.</summary>
    public static float LandingScaleOf(int width, int height) =>
        LANDING_SCALE / Math.Max(1, Math.Min(width, height)) * GameEngineConfig.TEST_SCALE;
}
