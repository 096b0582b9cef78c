/*
 * Turns score changes into a moving bar and lit stars. Init reads the three thresholds from
 * GameState, places the stars along the bar and subscribes to SCORE_CHANGED. Each change starts a
 * tween that moves showingScore toward the current score, and OnUpdateTween derives the bar's
 * width, the test text and the stars from showingScore, not from the real score. Clear
 * unsubscribes, stops the tween and empties the gauge for the next level.
 */
namespace Pralinovia;

/// <summary>
/// The score gauge: a bar that grows toward the third star's score, and three stars that light, each with
/// its sound once, as the shown score passes their thresholds. The shown score eases toward the real one.
/// </summary>
public sealed class UIStarGauge : Behaviour
{
    public const float FULL_GAUGE_WIDTH = 430f;
    public const float GAUGE_HEIGHT = 16f;
    public const float TWEEN_SECONDS = 0.3f;
    public const int DEFAULT_THIRD_STAR = 10000;
    private const int STAR_COUNT = 3;

    public RectTransform? imageGaugeBar;
    public GameObject? star1_full;
    public GameObject? star1_empty;
    public GameObject? star2_full;
    public GameObject? star2_empty;
    public GameObject? star3_full;
    public GameObject? star3_empty;
    public int star1_score;
    public int star2_score;
    public int star3_score;
    public float showingScore;
    public GameObject? testScoreContainer;
    public TextLabel? testScore;

    private Tween _gaugeTween;
    /// <summary>
    /// Indexed from 0, while IsLit takes stars numbered from 1. An entry stays true until Clear,
    /// which keeps each sound to one play.
    /// </summary>
    private readonly bool[] _lit = new bool[STAR_COUNT];
    /// <summary>
    /// The three delegates are created on the first score change and reused, so later changes do
    /// not allocate them again.
    /// </summary>
    private Action? _onUpdate;
    private Func<float>? _getShown;
    private Action<float>? _setShown;

    /// <summary>Whether star 1, 2 or 3 is lit.</summary>
    public bool IsLit(int star) => _lit[star - 1];

    public void Init()
    {
        var state = GameState.Instance;
        state.SCORE_CHANGED += OnScoreChanged;
        var scores = state.scores;
        // A null array or one of another length fails this pattern, and the thresholds and star
        // positions stay as they were.
        if (scores is { Length: STAR_COUNT })
        {
            star1_score = ParseScore(scores[0]);
            star2_score = ParseScore(scores[1]);
            star3_score = ParseScore(scores[2]);
            // The third threshold divides both the star positions and the bar's width, so a zero
            // is replaced before either is worked out.
            if (star3_score == 0)
            {
                star3_score = DEFAULT_THIRD_STAR;
            }
            InitScoreRelatedObjects();
        }
        if (testScore is not null)
        {
            testScore.text = state.CurrentScore.ToString();
        }
        testScoreContainer?.SetActive(Static.IsTestMode);
    }

    public void Clear()
    {
        GameState.Instance.SCORE_CHANGED -= OnScoreChanged;
        // Stopped before the reset, so that no later tween step writes over the cleared score and
        // bar.
        _gaugeTween.Kill();
        if (imageGaugeBar is not null)
        {
            imageGaugeBar.sizeDelta = new Vector2(0, GAUGE_HEIGHT);
        }
        for (var i = 0; i < STAR_COUNT; i++)
        {
            _lit[i] = false;
            ShowStar(i, false);
        }
        showingScore = 0;
    }

    public void InitScoreRelatedObjects()
    {
        Place(star3_full, star3_empty, FULL_GAUGE_WIDTH);
        // A star stands where the bar's end will be at its score: 5000 of 10000 gives 215 of the
        // 430 units.
        Place(star2_full, star2_empty, star2_score * FULL_GAUGE_WIDTH / star3_score);
        Place(star1_full, star1_empty, star1_score * FULL_GAUGE_WIDTH / star3_score);
    }

    public void OnScoreChanged()
    {
        // Only one tween may drive showingScore. The new one reads its start through _getShown, so
        // a quick second gain carries on from the score now shown.
        _gaugeTween.Kill();
        _onUpdate ??= OnUpdateTween;
        _getShown ??= () => showingScore;
        _setShown ??= v => showingScore = v;
        _gaugeTween = Tween.To(_getShown, _setShown, GameState.Instance.CurrentScore, TWEEN_SECONDS)
            .OnUpdate(_onUpdate).Bind(this);
    }

    public void OnUpdateTween()
    {
        if (imageGaugeBar is not null)
        {
            // Capped at the full width: 2500 of 10000 gives 107.5, while 12000 would give 516 and
            // is held at 430.
            var width = Math.Min(showingScore * FULL_GAUGE_WIDTH / star3_score, FULL_GAUGE_WIDTH);
            imageGaugeBar.sizeDelta = new Vector2(width, imageGaugeBar.sizeDelta.Y);
        }
        if (testScore is not null)
        {
            testScore.text = ((int)MathF.Floor(showingScore)).ToString();
        }
        // The stars are tested separately, so one large gain can light several in the same step.
        LightWhenPassed(0, star1_score, E_SoundType.STAR_GET_1);
        LightWhenPassed(1, star2_score, E_SoundType.STAR_GET_2);
        LightWhenPassed(2, star3_score, E_SoundType.STAR_GET_3);
    }

    public void SetEnable(bool enable) { }

    public void SetEnableItemMode(bool enable) { }

    private void LightWhenPassed(int star, int threshold, E_SoundType sound)
    {
        // Returns without hiding anything, so a star once lit stays lit even if the shown score
        // drops again.
        if (showingScore < threshold)
        {
            return;
        }
        ShowStar(star, true);
        if (!_lit[star])
        {
            _lit[star] = true;
            ScreenPopups.PlayInGame(sound);
        }
    }

    private void ShowStar(int star, bool lit)
    {
        var (full, empty) = star switch
        {
            0 => (star1_full, star1_empty),
            1 => (star2_full, star2_empty),
            _ => (star3_full, star3_empty),
        };
        full?.SetActive(lit);
        empty?.SetActive(!lit);
    }

    private static void Place(GameObject? full, GameObject? empty, float x)
    {
        foreach (var go in (ReadOnlySpan<GameObject?>)[full, empty])
        {
            if (go is not null)
            {
                go.transform.localPosition = new Vector3(x, 0, 0);
            }
        }
    }

    /// <summary>
    /// Text that is not a whole number, or overflows an int, counts as 0.
    /// </summary>
    private static int ParseScore(string text) => int.TryParse(text, out var n) ? n : 0;
}
