/*
 * Clears one colour from the board by marking blocks with beams and popping them together.
 * SetSkill fixes the colour and places the figure, so it must run before Ignite, which gathers the
 * shuffled candidates and starts the clip and the looping sound. UpdateMe first spends its timer
 * on one beam after another, then reuses it for the closing wait. Finish pops what the beams hold,
 * while the figure stays until Destroy gives it back.
 */
namespace Pralinovia;

/// <summary>
/// A popped colour bomb: it picks a colour, fires a beam at one block of that colour every 0.1 s and holds each
/// one, and when no target is left, a second later, pops them all at once and leaves the board.
/// </summary>
public class SkillRainbow3 : GameSkillBase
{
    public const string FIGURE_TEMPLATE = "WILD_SKELETON";
    public const string CLIP_START = "WILDPOP_START";
    public const string CLIP_IDLE = "WILDPOP_IDLE";
    public const float FINISH_WAIT = 1.0f;

    private WildBlock? _block;
    private BoardCell? _origin;
    private int _intColor;
    private float _fTimer;
    private List<BlockBase> _listCandidates = [];
    private bool isTargetingFinished;
    private SkillFigure? _figure;
    private bool _bStandbyEffectDone;
    private bool _bLoopSound;
    private readonly List<TVLaser> _listLaser = [];

    public bool IsCarpet;

    public SkillRainbow3(Board board) : base(board) { }

    public int color => _intColor;

    public IReadOnlyList<TVLaser> lasers => _listLaser;

    public bool targetingFinished => isTargetingFinished;

    public SkillFigure? figure => _figure;

    public void SetSkill(BoardCell origin, WildBlock block, bool iscarpet)
    {
        _origin = origin;
        _block = block;
        _intColor = PickColor(_board, block);
        IsCarpet = iscarpet || block.IsPopBySomthingCarpeted;
        _figure = SkillFigure.Take(FIGURE_TEMPLATE);
        _figure.Place(block.x, block.y);
    }

    /// <summary>
    /// The bomb's own colour (a swap gives it one), else an open goal's colour, else the most common plain colour
    /// on the board, else a draw from the level's drop table.
    /// </summary>
    public static int PickColor(Board board, BlockBase block)
    {
        // Colour 0 means no colour here and sends the choice on to the next source.
        if (block.color != 0)
        {
            return block.color;
        }
        var state = GameState.Instance;
        int color = state.PickColorFromDropTableCollectDataFirst();
        if (color != 0)
        {
            return color;
        }
        var most = board.GetNumerousColoredNormalBlocks();
        if (most.Count > 0 && most[0].color != 0)
        {
            return most[0].color;
        }
        return state.PickColorFromDropTable();
    }

    public override void Ignite()
    {
        isIgnited = true;
        // The first beam waits a full delay too, instead of firing on ignition.
        _fTimer = GameSkillConfig.SKILL_RAINBOW_NORMAL_DELAY;
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(_origin);
        }
        // TakeCandidate removes entries from this list as it goes, so it has to be one this skill
        // may change.
        _listCandidates = _board.GetBlocksByColor(_intColor);
        Utility.ShuffleList(_listCandidates);
        _figure?.Play(CLIP_START, false, OnStandbyEffectComplete);
        GameSoundManager.Instance.PlaySFXLoop(E_SoundType.BLOCK_WILD_PLAY, 0);
        _bLoopSound = true;
    }

    private void OnStandbyEffectComplete()
    {
        _bStandbyEffectDone = true;
        _figure?.Play(CLIP_IDLE, true);
    }

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        // Beams advance before the timer checks, so they keep running through the closing wait,
        // when no new ones are added.
        for (int i = 0; i < _listLaser.Count; i++)
        {
            _listLaser[i].UpdateMe(dt);
        }
        _fTimer -= dt;
        if (isTargetingFinished)
        {
            // The wait and the start clip must both be over. If the clip lasts longer, the timer
            // runs on below zero and the first update after the clip's callback ends the skill.
            if (_fTimer < 0f && _bStandbyEffectDone)
            {
                Finish();
            }
            return;
        }
        if (_fTimer > 0f)
        {
            return;
        }
        // The delay restarts in full and any overshoot is dropped, so one update fires at most one
        // beam, however large dt is.
        _fTimer = GameSkillConfig.SKILL_RAINBOW_NORMAL_DELAY;
        var target = NextTarget();
        if (target is not null)
        {
            var laser = new TVLaser(target, _block!, IsCarpet);
            _listLaser.Add(laser);
            laser.Play();
        }
        else
        {
            isTargetingFinished = true;
            _fTimer = FINISH_WAIT;
        }
    }

    /// <summary>The next untouched block of the colour; blocks that dropped in since the start count too.</summary>
    private BlockBase? NextTarget()
    {
        var found = TakeCandidate();
        if (found is not null)
        {
            return found;
        }
        // Targeting ends only when a fresh query yields no block that passes TakeCandidate, so a
        // block already held by a beam has to fail that test or it would be picked again.
        _listCandidates = _board.GetBlocksByColor(_intColor);
        Utility.ShuffleList(_listCandidates);
        return TakeCandidate();
    }

    private BlockBase? TakeCandidate()
    {
        while (_listCandidates.Count > 0)
        {
            var block = _listCandidates[0];
            _listCandidates.RemoveAt(0);
            // Tested when taken, not when listed, because a block's state may have changed since
            // the query. A block with no layer passes the first check.
            if (block.layered is not { type: E_BlockLayeredType.BISCIUT } && block.IsPoppableState())
            {
                return block;
            }
        }
        return null;
    }

    private void Finish()
    {
        for (int i = 0; i < _listLaser.Count; i++)
        {
            _listLaser[i].Pop();
            _listLaser[i].Destroy();
        }
        // Emptied so that a later Destroy does not destroy the same beams twice.
        _listLaser.Clear();
        _block?.SetDone();
        isDone = true;
        StopLoopSound();
        GameEffectManager.Instance.AddWildOriginPopEffect(_figure?.x ?? 0f, _figure?.y ?? 0f);
    }

    private void StopLoopSound()
    {
        // Finish and Destroy both come here; the flag lets only the first call after a start stop
        // the loop.
        if (_bLoopSound)
        {
            _bLoopSound = false;
            GameSoundManager.Instance.StopSFXLoop(E_SoundType.BLOCK_WILD_PLAY, 0);
        }
    }

    public override void Destroy()
    {
        _figure?.Release();
        _figure = null;
        for (int i = 0; i < _listLaser.Count; i++)
        {
            _listLaser[i].Destroy();
        }
        _listLaser.Clear();
        StopLoopSound();
    }
}
