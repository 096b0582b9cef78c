/*
 * Shows a power-up slot's charge on screen and turns its application into thrown specials.
 * GameState's POWERUP_SELECTED event leads to OnPowerupSelected, which stores the slot in _data
 * and subscribes to its two events. From then on VALUE_CHANGED redraws the count and the bar, and
 * APPLY_POWERUP draws a piece count, plays the banners and sends one throw effect to each picked
 * candy. The gauge never charges or empties the slot during play; it resets both charges only when
 * a kind is bound. Unbind must run before _data is replaced, since it needs the old slot to
 * unsubscribe.
 */
using System.Globalization;

namespace Pralinovia;

/// <summary>
/// The HUD's power-up gauge: the candy that charges it, the special it throws, the charge as "c/t" and a bar, a
/// lock for young players and the "lucky" and "x2"/"x3" banners. Candy flights land on its target icon; when the
/// engine applies the charged power-up it picks the candies to turn into specials and throws one at each.
/// Call order per level: <see cref="Init"/> at set-up, <see cref="OnPowerupSelected"/> when the selection popup
/// stores the kind, redraws and applications while it plays, <see cref="Clear"/> at release.
/// </summary>
public sealed partial class UIPowerUp : Behaviour
{
    public const float BAR_HEIGHT = 30f;
    public const float GAUGE_TWEEN_TIME = 0.3f;
    public const int LOCK_BELOW_LEVEL = 6;
    private const int TRACK = 0;
    private const int NO_COLOR = -1;
    private const int IDLE_CHOICES = 2;

    public RichTextLabel? textGauge;
    public RectTransform? imageGaugeBar;
    /// <summary>
    /// Bar width with no charge; maxx is the width at full charge. Build sizes the track from maxx,
    /// so 160 gives a track 160 + 2 * 6 = 172 wide.
    /// </summary>
    public float minx = 45f;
    public float maxx = 160f;
    public Tween? gaugetween;
    public Image? imageTarget;
    public Image? imageSpecial;
    public Canvas? canvas;
    public GameObject? lockContainer;
    public SkeletonAnimation? _lucky;
    public SkeletonAnimation? _combo;

    [NotCopied] public PowerUpSlotData? _data;

    public string animationbase = string.Empty;
    public GameObject? throwposition;
    public GameObject? catchposition;
    public bool IsReady;
    public bool IsReadySoundPlayed;
    /// <summary>
    /// True until a power-up is applied, then false until SetNewUserTurn. The throw methods set
    /// IsEmptyHand to its opposite.
    /// </summary>
    public bool IsNewUserTurnStarted = true;
    /// <summary>
    /// Set when a throw starts and cleared by OnCatchAnimationComplete, not by the end of the throw
    /// itself; while it is set, PlayIdleAnimation does nothing.
    /// </summary>
    public bool IsThrowing;
    public bool IsEmptyHand = true;

    /// <summary>The "lucky" caption over its ribbon; it pops with the banner.</summary>
    public LocalizationText? textLucky;

    [NotCopied] private Action? _onSelected;
    [NotCopied] private Action? _onValueChanged;
    [NotCopied] private Action? _onApply;
    [NotCopied] private Action<TrackEntry>? _onCountEffectComplete;

    public PowerUpSlotData? data => _data;

    /// <summary>
    /// Removing the handler before adding it keeps a single subscription however often this is
    /// called. No slot is bound here; that waits for the selection event.
    /// </summary>
    public void Init()
    {
        _onSelected ??= OnPowerupSelected;
        var state = GameState.Instance;
        state.POWERUP_SELECTED -= _onSelected;
        state.POWERUP_SELECTED += _onSelected;
        // Level 5 is still locked and level 6 is open.
        SetLock(GameDataManager.Instance.userData.BasicData.level.Value < LOCK_BELOW_LEVEL);
        SetBar(minx);
    }

    /// <summary>
    /// Returns the gauge to its unbound look and hides it. It can be called twice or before any
    /// kind was chosen, because each step copes with missing state. Nothing in this class activates
    /// the object again, so that is left to its owner.
    /// </summary>
    public void Clear()
    {
        if (GameState.HasInstance && _onSelected is not null)
        {
            GameState.Instance.POWERUP_SELECTED -= _onSelected;
        }
        Unbind();
        // The tween is killed before the width is set; a running one would go on resizing the bar
        // afterwards.
        KillGauge();
        SetBar(minx);
        if (imageTarget is not null)
        {
            imageTarget.sprite = null;
            imageTarget.gameObject.SetActive(false);
        }
        textGauge?.gameObject.SetActive(false);
        if (imageSpecial is not null)
        {
            imageSpecial.sprite = null;
            imageSpecial.gameObject.SetActive(false);
        }
        HideBanners();
        gameObject.SetActive(false);
    }

    /// <summary>The lock shows only for a locked gauge, and never in test mode.</summary>
    public void SetLock(bool islock)
    {
        if (lockContainer is not null)
        {
            lockContainer.SetActive(islock && !Static.IsTestMode);
        }
    }

    /// <summary>
    /// Binds the gauge to the slot GameState holds and starts it from zero. With no slot stored it
    /// returns early, and the earlier binding stays.
    /// </summary>
    public void OnPowerupSelected()
    {
        var slot = GameState.Instance.PowerupSlotData;
        if (slot is null)
        {
            return;
        }
        // A chosen kind opens the gauge whatever the player's level.
        SetLock(false);
        Unbind();
        // A charge that filled in an earlier level without being applied must not keep this one's full gauge silent.
        IsReadySoundPlayed = false;
        _data = slot;
        _onValueChanged ??= OnPowerupValueChanged;
        _onApply ??= OnApplyPowerUp;
        slot.VALUE_CHANGED += _onValueChanged;
        slot.APPLY_POWERUP += _onApply;
        // Slots are shared records that outlive a level, so both charges are reset here. The
        // handlers are already attached, so this assignment also redraws the text and tweens the
        // bar to minx.
        slot.currenttargetcount = 0;
        slot.currentRealCount = 0;
        if (textGauge is not null)
        {
            textGauge.text = "0/" + Num(slot.targetcount);
            textGauge.gameObject.SetActive(true);
        }
        var icons = IconBinder.Instance;
        if (imageTarget is not null)
        {
            imageTarget.sprite = icons.GetBlockIconSpriteFromTypeAndColor((int)E_Blocktype.NORMAL, slot.targetcolor);
            imageTarget.gameObject.SetActive(true);
        }
        imageSpecial?.gameObject.SetActive(true);
        var name = AnimationBaseOf(slot.maketype);
        // HORIZONTAL has no clip name but still gets its icon; animationbase then keeps its
        // earlier value.
        if (name is not null || slot.maketype == E_Blocktype.HORIZONTAL)
        {
            if (imageSpecial is not null)
            {
                imageSpecial.sprite = icons.GetBlockIconSpriteFromTypeAndColor((int)slot.maketype, NO_COLOR);
            }
            animationbase = name ?? animationbase;
        }
        GameSoundManager.Instance.PlaySFX(E_SoundType.POWERUP_SELECTED, 0);
    }

    /// <summary>The name of the special a kind throws, as the hand's clips know it; none for other types.</summary>
    public static string? AnimationBaseOf(E_Blocktype type) => type switch
    {
        E_Blocktype.VERTICAL => "bomb2",
        E_Blocktype.BOMB => "bomb",
        E_Blocktype.WILD => "wild",
        E_Blocktype.BOOMERANG => "plane",
        _ => null,
    };

    /// <summary>
    /// Runs at each assignment of the shown charge, even when the value stays the same, as with
    /// candies landing on a full gauge.
    /// </summary>
    public void OnPowerupValueChanged()
    {
        var slot = _data;
        if (slot is null)
        {
            return;
        }
        int c = slot.currenttargetcount, t = slot.targetcount;
        if (textGauge is not null)
        {
            textGauge.text = Num(c) + "/" + Num(t);
        }
        PlayGauge();
        // The slot caps the shown charge at its target, so equality is enough to detect a full
        // gauge. The flag limits the sound to once per filling; applying the power-up or binding a
        // kind rearms it.
        if (c == t && !IsReadySoundPlayed)
        {
            IsReadySoundPlayed = true;
            GameSoundManager.Instance.PlaySFX(E_SoundType.POWERUP_GAUGEREADY, 0);
        }
    }

    /// <summary>Tweens the bar to the shown charge; a landing during a running tween restarts it without a sound.</summary>
    public void PlayGauge()
    {
        var slot = _data;
        if (slot is null || imageGaugeBar is null)
        {
            return;
        }
        if (gaugetween is { IsActive: true } running)
        {
            running.Kill();
            gaugetween = null;
        }
        else
        {
            GameSoundManager.Instance.PlaySFX(E_SoundType.POWERUP_GAUGEUP, 0);
        }
        // The cast avoids integer division, which would give 0 until full, and a target of 0
        // counts as empty. A charge of 5 out of 10 gives 0.5, so the width becomes 45 + 0.5 * 115
        // = 102.5.
        float fill = slot.targetcount > 0 ? (float)slot.currenttargetcount / slot.targetcount : 0f;
        TweenBar(minx + fill * (maxx - minx));
    }

    public void OnGaugeTweenComplete() => gaugetween = null;

    /// <summary>
    /// Runs inside the slot's ApplyPowerUp, after both charges have dropped to 0, so nothing here
    /// can read how full the gauge was.
    /// </summary>
    public void OnApplyPowerUp()
    {
        var slot = _data;
        if (slot is null)
        {
            return;
        }
        IsReadySoundPlayed = false;
        // Zeroing the shown charge has normally just started a tween towards minx; it is replaced
        // by a new one from the bar's current width.
        if (gaugetween is { IsActive: true } running)
        {
            running.Kill();
            TweenBar(minx);
        }
        // Must come before the throw call, which reads this flag to decide whether the hand is
        // empty.
        IsNewUserTurnStarted = false;
        PlayThrowAnimaiton();
        // With weights 18, 67 and 15, a draw of 0 to 18 gives one piece, 19 to 85 two and 86 to
        // 100 three. The draw and the banners come before the board check, so they happen even
        // without a board.
        int count = slot.DrawPieceCount();
        PlayCountEffect(count);
        var board = GameState.Instance.board;
        if (board is null)
        {
            return;
        }
        var from = throwposition is not null ? throwposition.transform.position : Vector3.Zero;
        var targets = PickTargets(board, slot.targetcolor, count);
        // The list can be shorter than the drawn count when too few candies qualify, so the banner
        // may announce more pieces than are thrown.
        for (int i = 0; i < targets.Count; i++)
        {
            GameSceneEffectManager.Instance.AddPowerupThrowEffect(board, from.X, from.Y, targets[i], slot.maketype);
        }
    }

    /// <summary>
    /// Ignored while no kind is bound.
    /// </summary>
    public void SetNewUserTurn()
    {
        if (_data is not null)
        {
            IsNewUserTurnStarted = true;
        }
    }

    /// <summary>The banners for two or three pieces: "lucky" and the count; one piece shows none.</summary>
    public void PlayCountEffect(int count)
    {
        if (count < 2)
        {
            return;
        }
        if (_lucky is not null)
        {
            _lucky.gameObject.SetActive(true);
            var entry = _lucky.AnimationState.SetAnimation(TRACK, PowerUpSkins.CLIP_LUCKY, false);
            _onCountEffectComplete ??= OnCountEffectComplete;
            // The end of the lucky clip hides both banners, so the count clip needs no handler of
            // its own.
            entry.Complete += _onCountEffectComplete;
        }
        if (_combo is not null)
        {
            _combo.gameObject.SetActive(true);
            _combo.AnimationState.SetAnimation(TRACK, count == 2 ? PowerUpSkins.CLIP_X2 : PowerUpSkins.CLIP_X3, false);
        }
        PopLuckyCaption();
    }

    public void OnCountEffectComplete(TrackEntry entry)
    {
        if (_onCountEffectComplete is not null)
        {
            entry.Complete -= _onCountEffectComplete;
        }
        HideBanners();
    }

    public void PlayThrowAnimaiton()
    {
        IsThrowing = true;
        IsEmptyHand = true;
        GameSoundManager.Instance.PlaySFX(E_SoundType.POWERUP_APPLY, 0);
        IsEmptyHand = !IsNewUserTurnStarted;
    }

    /// <summary>
    /// Reads the flag again because a new turn may have begun during the throw, in which case the
    /// hand is no longer empty.
    /// </summary>
    public void OnThrowAnimationComplete() => IsEmptyHand = !IsNewUserTurnStarted;

    public void PlayCatchAnimation() => IsEmptyHand = false;

    public void PlayIdleWithNoneAnimation() => IsEmptyHand = true;

    public void OnCatchAnimationComplete() => IsThrowing = false;

    public void OnIdleAnimationComplete() => PlayIdleAnimation();

    /// <summary>The hand's idle has no picture of its own; only the draw is kept.</summary>
    public void PlayIdleAnimation()
    {
        if (IsThrowing)
        {
            return;
        }
        _ = Rng.Range(0, IDLE_CHOICES);
    }

    public void SetEnable(bool enable) { }

    public void SetEnableItemMode(bool enable) { }

    /// <summary>
    /// Plain uncovered candies of the colour at rest and not yet targeted, served first beside a colour bomb, then
    /// a bomb, a line, a plane, then any; each pass in board order (bottom row first, left to right).
    /// </summary>
    public static List<BlockBase> PickTargets(Board board, int color, int count)
    {
        var picked = new List<BlockBase>(count);
        var candidates = board.GetBlocksByColor(color);
        for (int pass = 0; pass < s_passes.Length && picked.Count < count; pass++)
        {
            for (int i = 0; i < candidates.Count && picked.Count < count; i++)
            {
                var b = candidates[i];
                // Picking does not change a candy's eligibility, so Contains is what stops a later
                // pass from adding it twice. The null entry that ends s_passes fails the pattern,
                // which skips the neighbour test and accepts any eligible candy.
                if (IsEligible(b) && !picked.Contains(b) && (s_passes[pass] is not { } kinds || HasNeighbour(b, kinds)))
                {
                    picked.Add(b);
                }
            }
        }
        return picked;
    }

    /// <summary>
    /// Neighbour kinds in order of preference, one entry per pass; reordering them changes which
    /// candies are hit first. The null entry must stay last, or it would use up the candidates
    /// before the preferred ones are tried.
    /// </summary>
    private static readonly E_Blocktype[]?[] s_passes =
    [
        [E_Blocktype.WILD],
        [E_Blocktype.BOMB],
        [E_Blocktype.VERTICAL, E_Blocktype.HORIZONTAL],
        [E_Blocktype.BOOMERANG],
        null,
    ];

    private static bool IsEligible(BlockBase b) =>
        b.type == E_Blocktype.NORMAL && !b.IsLayered() && b.IsStableState() && b.countTargeted == 0;

    /// <summary>
    /// A candy without a cell has no neighbours, and empty cells around it are skipped.
    /// </summary>
    private static bool HasNeighbour(BlockBase b, E_Blocktype[] kinds)
    {
        var cell = b.boardcell;
        if (cell is null)
        {
            return false;
        }
        foreach (var near in cell.listNearBoardCell)
        {
            if (near.block is { } n && Array.IndexOf(kinds, n.type) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The slot outlives the gauge's binding, so both handlers must come off or a later level's
    /// charge would still redraw this gauge. Clearing _data makes a second call harmless.
    /// </summary>
    private void Unbind()
    {
        if (_data is null)
        {
            return;
        }
        if (_onValueChanged is not null)
        {
            _data.VALUE_CHANGED -= _onValueChanged;
        }
        if (_onApply is not null)
        {
            _data.APPLY_POWERUP -= _onApply;
        }
        _data = null;
    }

    /// <summary>
    /// Overwrites gaugetween without stopping the tween it held, so callers kill a running one
    /// first.
    /// </summary>
    private void TweenBar(float width)
    {
        if (imageGaugeBar is null)
        {
            return;
        }
        gaugetween = imageGaugeBar.TweenSizeDelta(new Vector2(width, BAR_HEIGHT), GAUGE_TWEEN_TIME)
            .Bind(this).OnComplete(OnGaugeTweenComplete);
    }

    private void KillGauge()
    {
        if (gaugetween is { IsActive: true } running)
        {
            running.Kill();
        }
        gaugetween = null;
    }

    private void SetBar(float width)
    {
        if (imageGaugeBar is not null)
        {
            imageGaugeBar.sizeDelta = new Vector2(width, BAR_HEIGHT);
        }
    }

    private void HideBanners()
    {
        _lucky?.gameObject.SetActive(false);
        _combo?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The caption grows from a fifth of its size and fades out between 0.95 and 1.25 seconds.
    /// Alpha is set back to 1 first because the previous fade left it at 0.
    /// </summary>
    private void PopLuckyCaption()
    {
        if (textLucky is null)
        {
            return;
        }
        var t = textLucky.transform;
        t.localScale = new Vector3(0.2f, 0.2f, 1f);
        t.TweenScale(1f, LUCKY_POP_TIME).Eased(Ease.OutBack).Bind(this);
        textLucky.color = textLucky.color.WithAlpha(1f);
        textLucky.TweenFade(0f, LUCKY_FADE_TIME).Delayed(LUCKY_FADE_DELAY).Bind(this);
    }

    private const float LUCKY_POP_TIME = 0.3f;
    private const float LUCKY_FADE_DELAY = 0.95f;
    private const float LUCKY_FADE_TIME = 0.3f;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Covers a gauge destroyed without Clear: GameState and the slot would otherwise keep calling
    /// it through their events.
    /// </summary>
    protected override void OnDestroy()
    {
        if (GameState.HasInstance && _onSelected is not null)
        {
            GameState.Instance.POWERUP_SELECTED -= _onSelected;
        }
        Unbind();
    }
}
