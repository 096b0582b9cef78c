/*
 * Runs as a step machine driven by UpdateMe, once SetSkill has sorted the pair and Ignite has
 * started the join. In steps 1 to 3 a tween or timer only raises _bStepDone, and the next update
 * sees the flag and moves on through NextStep. Step 2 hands each candy to a separate projectile
 * skill and does not track the outcome; step 4 finds the results by asking the board again by
 * type. Steps 2 to 4 share _fTimer. The figure and the loop sound are given back by the normal end
 * or by Destroy, whichever comes first.
 */
namespace Pralinovia;

/// <summary>
/// A colour bomb swapped with a line, a bomb or a plane: the two fuse into a charging figure, a laser flies to
/// every plain candy of the most common colour and turns each one it pops into the partner's kind (lines
/// alternating), the pair vanishes after a pause, and then every special of that kind goes off, one per 0.2 s.
/// Steps: 1 join, 2 lasers, 3 hold, 4 chain.
/// </summary>
public class SkillWildCombination : GameSkillBase
{
    public const string FIGURE_TEMPLATE = "WILD_SKELETON";
    public const float LASER_INTERVAL = 0.05f;
    public const float HOLD_SECONDS = 1.6f;
    public const float CHAIN_INTERVAL = 0.2f;

    /// <summary>Orders blocks from the upper left towards the lower right, one rising diagonal after another.</summary>
    public sealed class Comp : IComparer<BlockBase>
    {
        public static readonly Comp Instance = new();

        /// <summary>
        /// The key is x - y and the smaller goes first: (0, 2) gives -2 and comes before (1, 1),
        /// which gives 0. Blocks with equal keys, such as (1, 1) and (2, 2), may come out in either
        /// order because List.Sort is not stable.
        /// </summary>
        public int Compare(BlockBase? a, BlockBase? b)
        {
            float ka = a is null ? 0f : a.x - a.y;
            float kb = b is null ? 0f : b.x - b.y;
            return ka.CompareTo(kb);
        }
    }

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    /// <summary>
    /// The kind the next laser will make. With a line partner it flips after each throw, so it need
    /// not match the partner's own type later on.
    /// </summary>
    private E_Blocktype _combinedtype;
    private int _intStep;
    private bool _bStepDone;
    private float _fTimer;
    private List<BlockBase> _listTargets = [];
    private List<BlockBase> _listPopTargets = [];
    private string _animationPrefix = string.Empty;
    private SkillFigure? _figure;
    private bool _bLoopSound;

    public bool IsCarpet;

    public SkillWildCombination(Board board) : base(board) { }

    public int step => _intStep;

    public BlockBase? colorBomb => _bbMaster;

    public BlockBase? partner => _bbSlave;

    public E_Blocktype combinedType => _combinedtype;

    public string animationPrefix => _animationPrefix;

    public IReadOnlyList<BlockBase> targets => _listTargets;

    public IReadOnlyList<BlockBase> popTargets => _listPopTargets;

    public SkillFigure? figure => _figure;

    /// <summary>
    /// Puts the colour bomb in the master role whichever way the swap was made, so the kind to copy
    /// can be read from the slave. Must run before Ignite, which takes both blocks as set.
    /// </summary>
    public void SetSkill(BlockBase master, BlockBase slave)
    {
        if (master.type != E_Blocktype.WILD)
        {
            (master, slave) = (slave, master);
        }
        _bbMaster = master;
        _bbSlave = slave;
        _combinedtype = slave.type;
        IsCarpet = SkillUtil.CombinationCarpet(master, slave);
        InitEffect();
    }

    private void InitEffect()
    {
        _figure = SkillFigure.Take(FIGURE_TEMPLATE);
        _figure.SetVisible(false);
        // Chosen before the throws start to flip _combinedtype. Both line directions share one
        // prefix, and the clip name is the prefix plus START or IDLE.
        _animationPrefix = _combinedtype switch
        {
            E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL => "WILDPOPBOMB2_",
            E_Blocktype.BOMB => "WILDPOPBOMB_",
            E_Blocktype.BOOMERANG => "WILDPOPPLANE_",
            _ => string.Empty,
        };
    }

    public override void Ignite()
    {
        isIgnited = true;
        _intStep = 1;
        var master = _bbMaster!;
        var slave = _bbSlave!;
        master.SetHoldBySkill();
        slave.SetHoldBySkill();
        float mx = (master.x + slave.x) * 0.5f, my = (master.y + slave.y) * 0.5f;
        SkillUtil.TweenX(master, mx, SkillUtil.JOIN_SECONDS, this);
        // All four tweens last equally long, so one callback is enough to report the join.
        SkillUtil.TweenY(master, my, SkillUtil.JOIN_SECONDS, this).OnComplete(OnJoined);
        SkillUtil.TweenX(slave, mx, SkillUtil.JOIN_SECONDS, this);
        SkillUtil.TweenY(slave, my, SkillUtil.JOIN_SECONDS, this);
    }

    private void OnJoined() => _bStepDone = true;

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        switch (_intStep)
        {
            case 1:
                if (_bStepDone)
                {
                    StartStep2();
                }
                break;
            case 2:
                if (_bStepDone)
                {
                    // The hold outlasts the projectile's 0.4 s flight, so the last laser has
                    // landed and turned its candy before step 4 scans the board.
                    NextStep(HOLD_SECONDS);
                    break;
                }
                _fTimer -= dt;
                if (_fTimer <= 0f)
                {
                    ThrowProjectile();
                }
                break;
            case 3:
                if (_bStepDone)
                {
                    SetPopTargets();
                    break;
                }
                _fTimer -= dt;
                if (_fTimer <= 0f)
                {
                    PlayStep3Done();
                }
                break;
            case 4:
                _fTimer -= dt;
                if (_fTimer <= 0f)
                {
                    _fTimer = CHAIN_INTERVAL;
                    PopNextTarget();
                }
                break;
        }
    }

    /// <summary>
    /// Clears the flag together with the step change; left set, it would end the new step on its
    /// first update.
    /// </summary>
    private void NextStep(float timer)
    {
        _bStepDone = false;
        _intStep++;
        _fTimer = timer;
    }

    private void StartStep2()
    {
        NextStep(LASER_INTERVAL);
        var master = _bbMaster!;
        // The pair is only hidden here. Both blocks are kept until step 3 ends, and the master,
        // now at the midpoint, is where the lasers start.
        master.visible = false;
        _bbSlave!.visible = false;
        _figure?.Place(master.x, master.y);
        _figure?.SetVisible(true);
        _figure?.Play(_animationPrefix + "START", false, OnStandbyEffectComplete);
        GameSoundManager.Instance.PlaySFXLoop(E_SoundType.BLOCK_WILD_PLAY, 0);
        _bLoopSound = true;
        _listTargets = _board.GetNumerousColoredNormalBlocks();
        _listTargets.Sort(Comp.Instance);
    }

    private void OnStandbyEffectComplete() => _figure?.Play(_animationPrefix + "IDLE", true);

    private void ThrowProjectile()
    {
        if (_listTargets.Count == 0)
        {
            _bStepDone = true;
            return;
        }
        var target = _listTargets[0];
        _listTargets.RemoveAt(0);
        // A biscuit keeps its candy from the laser; the next candy is taken in the next step.
        if (target.layered is { type: E_BlockLayeredType.BISCIUT })
        {
            return;
        }
        GameSkillManager.Instance.AddWildCombinationProjectileSkill(_board, _bbMaster!.x, _bbMaster.y, target,
            _combinedtype, IsCarpet);
        // Only a real throw reloads the timer; after a biscuit it stays at or below zero, so the
        // next update tries the next candy at once. The reload is a full interval without
        // carry-over: a 0.12 s frame throws one laser, not two.
        _fTimer = LASER_INTERVAL;
        // With a vertical partner three throws make vertical, horizontal, vertical, and the field
        // is left at horizontal.
        _combinedtype = _combinedtype switch
        {
            E_Blocktype.VERTICAL => E_Blocktype.HORIZONTAL,
            E_Blocktype.HORIZONTAL => E_Blocktype.VERTICAL,
            _ => _combinedtype,
        };
    }

    private void PlayStep3Done()
    {
        _bStepDone = true;
        _bbMaster!.SetTerminate(true);
        _bbSlave!.SetTerminate(true);
        // Hidden but not yet released, because its position is still read below for the pop
        // effect.
        _figure?.SetVisible(false);
        StopLoopSound();
        GameEffectManager.Instance.AddWildOriginPopEffect(_figure?.x ?? 0f, _figure?.y ?? 0f);
    }

    private void SetPopTargets()
    {
        NextStep(CHAIN_INTERVAL);
        _listPopTargets = _board.GetBlocksByType(_combinedtype);
        // After the flips the field may hold either direction, so both are collected, including
        // lines that were on the board before the lasers.
        if (_combinedtype is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL)
        {
            var other = _combinedtype == E_Blocktype.VERTICAL ? E_Blocktype.HORIZONTAL : E_Blocktype.VERTICAL;
            _listPopTargets.AddRange(_board.GetBlocksByType(other));
        }
        _listPopTargets.Sort(Comp.Instance);
    }

    /// <summary>
    /// Sets off one block per call. Blocks that cannot pop at this moment are dropped from the list
    /// for good and cost no interval. If none of the rest can pop, the list runs empty and the
    /// skill finishes on the next call, 0.2 s later.
    /// </summary>
    private void PopNextTarget()
    {
        if (_listPopTargets.Count == 0)
        {
            Finish();
            return;
        }
        while (_listPopTargets.Count > 0)
        {
            var block = _listPopTargets[0];
            _listPopTargets.RemoveAt(0);
            if (block.IsPoppableState())
            {
                block.SetPopBySkill();
                return;
            }
        }
    }

    private void Finish()
    {
        _figure?.Release();
        _figure = null;
        isDone = true;
    }

    private void StopLoopSound()
    {
        // The flag lets the stop go out once, so a Destroy after step 3 does not stop a loop this
        // skill no longer holds.
        if (_bLoopSound)
        {
            _bLoopSound = false;
            GameSoundManager.Instance.StopSFXLoop(E_SoundType.BLOCK_WILD_PLAY, 0);
        }
    }

    public override void Destroy()
    {
        // Ignite passed this skill to its tweens, which lets them be stopped together if the skill
        // is removed during the join.
        Tween.KillAll(this);
        _figure?.Release();
        _figure = null;
        StopLoopSound();
    }
}
