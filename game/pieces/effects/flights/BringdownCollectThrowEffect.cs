namespace Pralinovia;

/// <summary>A macaron that left the board by its exit, flying to its counter in its own colour.</summary>
public sealed class BringdownCollectThrowEffect : PieceCollectThrowEffect
{
    public const string POOL_KEY = "MAKARON";
    public const string CLIP_BASE = "MAKARON";
    public const string CLIP_SUFFIX = "GOAL";
    public const float HOP = 0.4f;
    public const float LANDING = 0.2f;
    public const int SCORE = 300;

    // Clip bases by candy colour 1 to 6; any other colour plays the plain clip.
    private static readonly string[] s_colorClips =
        ["MAKARON_REDGOAL", "MAKARON_YELLOWGOAL", "MAKARON_GREENGOAL", "MAKARON_VIOLETGOAL", "MAKARON_ORENGEGOAL",
            "MAKARON_BLUEGOAL"];

    private static readonly string[] s_colorBases =
        ["MAKARON_RED", "MAKARON_YELLOW", "MAKARON_GREEN", "MAKARON_VIOLET", "MAKARON_ORENGE", "MAKARON_BLUE"];

    private readonly int _intColor;
    private readonly string _strColor;

    public BringdownCollectThrowEffect(CollectData data, float x, float y, float z, int color)
        : base(data, x, y, z, POOL_KEY)
    {
        _intColor = color;
        _strColor = color >= 1 && color <= s_colorBases.Length ? s_colorBases[color - 1] : CLIP_BASE;
    }

    public int color => _intColor;

    public override string ClipName =>
        _intColor >= 1 && _intColor <= s_colorClips.Length ? s_colorClips[_intColor - 1] : CLIP_BASE + CLIP_SUFFIX;

    /// <summary>The clip base: "MAKARON" and the colour's suffix.</summary>
    public string colorBase => _strColor;

    protected override float HopTime => HOP;

    protected override float LandingScale => LANDING;

    public override int LandingScore => SCORE;
}
