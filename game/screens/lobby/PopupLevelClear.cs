/*
 * Drives a level-clear panel whose stages are chained by tween and animation callbacks. Show
 * resets the display and starts two separate tweens: the panel spring, ending in OnPanelShown for
 * the star effect and the score count, and, up to level 5, the gauge rise, ending in the gauge's
 * own playback. At level 5 that playback leads on to StartChest, OnChestOpened and OnChestOk, and
 * the close and play buttons stay off until OnChestOk. Hide runs the callback given to Set, so Set
 * has to be called before the popup is hidden.
 */
using System.Globalization;

namespace Pralinovia;

/// <summary>
/// The older level-clear popup: the stars earned, the score counting up and, for the first five levels, a
/// five-step gauge whose last step opens a chest (the chest pays nothing); later levels show a playful rank.
/// Nothing in the game opens it; it changes no coins, stock or level.
/// </summary>
public sealed partial class PopupLevelClear : AbstractPopup
{
    public const int GAUGE_LEVELS = 5;
    public const string OPEN_CLIP = "open_5lv";
    public const string IDLE_CLIP = "idle_5lv";
    /// <summary>
    /// Groups digits by the current culture, so 12345 reads 12,345 where the separator is a comma.
    /// </summary>
    public const string SCORE_FORMAT = "{0:#,###}";
    public const float SCORE_SECONDS = 1f;
    public const float GAUGE_SECONDS = 0.6f;
    public const float TEXT_FADE_SECONDS = 1f;
    public const float OK_SECONDS = 0.3f;
    public const float RANK_START = 15f;
    public const float RANK_CAP = 100f;
    public const int RANK_FIRST_LEVEL = 8;
    public static readonly Vector3 GaugeStart = new(0, -125, 0);

    /// <summary>Where the gauge rises to in the panel.</summary>
    public const float GAUGE_REST_Y = -70f;

    public Image? imageBlocker;
    public GameObject? popupPanel;
    public Button? buttonClose;
    public Button? buttonPlay;
    public bool isClosing;
    public float amplitude = LobbyKit.SPRING_AMPLITUDE;
    public float period = LobbyKit.SPRING_PERIOD;
    public ProgresiveReward? progresiveReward;
    public bool _bProgresiveReward;
    public GameObject? fakeRank;
    public TextLabel? textFakeRank;
    public TextLabel? textLevel;
    public int level;
    public TextLabel? textScore;
    public GameObject?[] activestars = [];
    public GameObject? levelfivereward;
    public SkeletonAnimation? _effect;
    public float showingScore;
    public GameObject? fiveleveltextcontainer;
    public TextLabel? fiveleveltexttitle;
    public TextLabel? fiveleveltextdescription;
    public GameObject? fivelevelbuttonokcontainer;
    public Button? fivelevelbuttonok;
    public GameObject? fivelevelblocker;
    public GameObject? fiveleveltreasurecontainer;
    public SkeletonAnimation? fiveleveleffect;

    private Action? _onClose;
    private Tween _gaugeTween;
    /// <summary>
    /// True only while OnChestOpened is attached to the chest animation, so that the handler is
    /// removed once, either when the chest has opened or on destruction.
    /// </summary>
    private bool _chestListening;

    protected override void QuorvintAwake()
    {
        if (buttonClose is not null)
        {
            buttonClose.Clicked += OnButtonClose;
        }
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked += OnButtonPlay;
        }
        // Show reads the level again, because the current level can change between creation and
        // opening.
        ReadLevel();
    }

    public void Set(Action? onClose) => _onClose = onClose;

    public override void Show()
    {
        base.Show();
        if (textScore is not null)
        {
            textScore.text = "0";
        }
        _effect?.gameObject.SetActive(false);
        ReadLevel();
        levelfivereward?.SetActive(false);
        // Has to agree with the test in ReadLevel: that one makes the gauge visible, this one
        // decides whether it is moved and played.
        _bProgresiveReward = level < GAUGE_LEVELS + 1;
        LobbyKit.FadeInBlocker(imageBlocker, this);
        LobbyKit.SpringIn(popupPanel?.transform, this, OnPanelShown, LobbyKit.SPRING_SECONDS, amplitude, period);
        if (_bProgresiveReward && progresiveReward is not null)
        {
            var gauge = progresiveReward;
            gauge.SetReadyProgress(level);
            gauge.transform.localPosition = GaugeStart;
            // Stops a rise left over from an earlier Show, so that two tweens never pull the same
            // transform.
            _gaugeTween.Kill();
            // The gauge plays only once it has reached its resting place. At level 5 it gets
            // StartChest to call next; at levels 1 to 4 it gets null and the sequence ends there.
            _gaugeTween = gauge.transform.TweenLocalMoveY(GAUGE_REST_Y, GAUGE_SECONDS).Bind(this).OnComplete(() =>
                gauge.PlayProgress(level == GAUGE_LEVELS ? StartChest : null));
        }
        // At level 5 both buttons start disabled, so the player can't leave by them before the
        // chest is dismissed; OnChestOk turns them on.
        SetButtons(level != GAUGE_LEVELS);
        foreach (var star in activestars)
        {
            star?.SetActive(false);
        }
    }

    public override void Hide()
    {
        base.Hide();
        SetButtons(false);
        // The callback is taken and cleared before it runs, so a second Hide can't run it again,
        // and a callback that calls Set keeps its new value.
        var done = _onClose;
        _onClose = null;
        done?.Invoke();
    }

    public void OnButtonClose()
    {
        ScreenPopups.PlayTap();
        Hide();
    }

    public void OnButtonPlay()
    {
        ScreenPopups.PlayTap();
        Hide();
    }

    /// <summary>
    /// The rank shown above level 5: 15 % plus a little for each level from 8 to the stored level + 1, by the
    /// level's last digit, at most 100 %.
    /// </summary>
    public static float Rank(int storedLevel)
    {
        float x = RANK_START;
        // For a stored level of 10 the loop covers 8, 9, 10 and 11, adding 1 + 0.5 + 1.5 + 0.5 to
        // give 18.5. Below 7 it doesn't run and the rank stays at 15. The test on x ends the loop
        // early once the cap is reached.
        for (int i = RANK_FIRST_LEVEL; i <= storedLevel + 1 && x < RANK_CAP; i++)
        {
            x += (i % 10) switch
            {
                1 or 3 or 5 or 9 => 0.5f,
                0 or 4 or 7 => 1.5f,
                _ => 1.0f,
            };
        }
        // The last step can overshoot: a stored level of 95 gives 99, and 96 adds 1.5 for level
        // 97, making 100.5, which is cut to 100.
        return MathF.Min(x, RANK_CAP);
    }

    public static string RankText(int storedLevel) => Rank(storedLevel).ToString("F2", CultureInfo.CurrentCulture) + "%";

    /// <summary>How many stars a score earns against three thresholds: 0 to 3.</summary>
    public static int Stars(int score, string[] thresholds)
    {
        int stars = 0;
        for (int i = 0; i < 3 && i < thresholds.Length; i++)
        {
            // A threshold that isn't a whole number is skipped and earns nothing; thresholds
            // beyond the third are not read.
            if (int.TryParse(thresholds[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) && score >= t)
            {
                // The highest threshold met sets the result rather than a count, so the thresholds
                // are expected in rising order. With 100, 200 and 300, a score of 200 gives 2.
                stars = i + 1;
            }
        }
        return stars;
    }

    private void ReadLevel()
    {
        level = GameState.Instance.CurrentLevel;
        if (textLevel is not null)
        {
            textLevel.text = LobbyKit.Decimal(level);
        }
        // Gauge and rank exclude each other: level 5 still shows the gauge, and level 6 is the
        // first to show the rank.
        bool gauge = level < GAUGE_LEVELS + 1;
        progresiveReward?.gameObject.SetActive(gauge);
        fakeRank?.SetActive(!gauge);
        if (!gauge && textFakeRank is not null)
        {
            // The rank is worked out from the level in the saved player data, not from the current
            // level shown in textLevel.
            textFakeRank.text = RankText(GameDataManager.Instance.userData.BasicData.level.Value);
        }
    }

    /// <summary>
    /// Called when the panel's spring ends, so the stars and the score count start on a panel that
    /// has settled. With no stars earned the effect stays hidden, as Show left it.
    /// </summary>
    private void OnPanelShown()
    {
        var state = GameState.Instance;
        int stars = Stars(state.CurrentScore, state.scores);
        if (stars > 0 && _effect is not null)
        {
            _effect.gameObject.SetActive(true);
            _effect.AnimationState.SetAnimation(0, StarRig.ClipName(stars), false);
        }
        // A local copy keeps the tween's target and the final text on the same score, even if the
        // game state changes during the count.
        int score = state.CurrentScore;
        showingScore = 0f;
        Tween.To(() => showingScore, v =>
        {
            showingScore = v;
            if (textScore is not null)
            {
                textScore.text = string.Format(CultureInfo.CurrentCulture, SCORE_FORMAT, (int)MathF.Floor(v));
            }
        }, score, SCORE_SECONDS).Bind(this).OnComplete(() =>
        {
            // Writes the exact integer at the end, since the tween counts in float, which can't
            // hold every whole number above 16,777,216.
            if (textScore is not null)
            {
                textScore.text = string.Format(CultureInfo.CurrentCulture, SCORE_FORMAT, score);
            }
        });
    }

    /// <summary>
    /// Runs after the gauge's playback at level 5. It hides the star effect, which OnChestOk shows
    /// again, and keeps the text and the OK button back until the chest has opened.
    /// </summary>
    private void StartChest()
    {
        _effect?.gameObject.SetActive(false);
        levelfivereward?.SetActive(true);
        fiveleveltextcontainer?.SetActive(false);
        fivelevelbuttonokcontainer?.SetActive(false);
        fivelevelblocker?.SetActive(true);
        fiveleveltreasurecontainer?.SetActive(true);
        if (fiveleveleffect is null)
        {
            // Without a chest animation there is no Complete event to wait for, so the opened
            // state is entered at once.
            OnChestOpened(null);
            return;
        }
        fiveleveleffect.AnimationState.SetAnimation(0, OPEN_CLIP, false);
        fiveleveleffect.AnimationState.Complete += OnChestOpened;
        _chestListening = true;
    }

    private void OnChestOpened(TrackEntry? entry)
    {
        // The handler comes off before the idle clip starts, because a looping clip raises
        // Complete at the end of each pass and would run this method again. The flag is false on
        // the direct call from StartChest.
        if (fiveleveleffect is not null && _chestListening)
        {
            fiveleveleffect.AnimationState.Complete -= OnChestOpened;
            _chestListening = false;
            fiveleveleffect.AnimationState.SetAnimation(0, IDLE_CLIP, true);
        }
        fiveleveltextcontainer?.SetActive(true);
        if (fiveleveltexttitle is not null)
        {
            LobbyKit.FadeIn(fiveleveltexttitle, this, TEXT_FADE_SECONDS);
        }
        if (fiveleveltextdescription is not null)
        {
            LobbyKit.FadeIn(fiveleveltextdescription, this, TEXT_FADE_SECONDS);
        }
        if (fivelevelbuttonokcontainer is not null)
        {
            fivelevelbuttonokcontainer.SetActive(true);
            fivelevelbuttonokcontainer.transform.localScale = Vector3.Zero;
            fivelevelbuttonokcontainer.transform.TweenScale(1f, OK_SECONDS).Bind(this);
        }
        if (fivelevelbuttonok is not null)
        {
            // Attached only now, so a tap on OK counts only after the chest has opened; OnChestOk
            // detaches it again, which leaves one handler for each opening.
            fivelevelbuttonok.Clicked += OnChestOk;
        }
    }

    private void OnChestOk()
    {
        if (fivelevelbuttonok is not null)
        {
            fivelevelbuttonok.Clicked -= OnChestOk;
        }
        levelfivereward?.SetActive(false);
        SetButtons(true);
        _effect?.gameObject.SetActive(true);
    }

    private void SetButtons(bool on)
    {
        if (buttonClose is not null)
        {
            buttonClose.enabled = on;
        }
        if (buttonPlay is not null)
        {
            buttonPlay.enabled = on;
        }
    }

    protected override void QuorvintOnDestroy()
    {
        if (fiveleveleffect is not null && _chestListening)
        {
            fiveleveleffect.AnimationState.Complete -= OnChestOpened;
        }
        if (buttonClose is not null)
        {
            buttonClose.Clicked -= OnButtonClose;
        }
        if (buttonPlay is not null)
        {
            buttonPlay.Clicked -= OnButtonPlay;
        }
        // OnChestOk may already be detached or never have been attached; removing an absent
        // handler does nothing, so no flag is needed here.
        if (fivelevelbuttonok is not null)
        {
            fivelevelbuttonok.Clicked -= OnChestOk;
        }
        base.QuorvintOnDestroy();
    }
}
