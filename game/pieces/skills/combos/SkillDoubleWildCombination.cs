/*
 * Runs as a small state machine: SetSkill stores the pair and the midpoint, Ignite hides the pair,
 * starts the figure's clip and measures each cell's distance, and UpdateMe drives the rest. The
 * clip's callback only raises a flag, which UpdateMe reads on a later update to start the ring.
 * GrowRing then widens the radius and hands each newly covered cell to Visit. The hidden pair
 * stays held until the last cell is covered, and only then is it terminated.
 */
namespace Pralinovia;

/// <summary>
/// Two colour bombs swapped together: they vanish into one large figure between them, and when its clip has
/// played a ring grows from that point over the whole board at 1200 units per second, hitting each cell once as
/// it passes. Steps: 1 figure, 2 ring, 3 done.
/// </summary>
public class SkillDoubleWildCombination : GameSkillBase
{
    public const string FIGURE_TEMPLATE = "WILD_SKELETON";
    public const string CLIP = "WILDPOPWILD";
    public const float FIGURE_Z = -1000f;
    public const float START_SHAKE = 30f;

    /// <summary>One cell of the board with its distance from the ring's centre.</summary>
    public sealed class Target
    {
        public BoardCell bc;
        public float distance;
        public bool isChecked;

        public Target(BoardCell cell, float distance)
        {
            bc = cell;
            this.distance = distance;
        }
    }

    private BlockBase? _bbMaster;
    private BlockBase? _bbSlave;
    private Vector3 _v2Origin;
    private int _intStep;
    private bool _bEffectDone;
    private SkillFigure? _figure;
    private float _radius;
    private readonly List<Target> _listTargets = [];

    public bool IsCarpet;

    public SkillDoubleWildCombination(Board board) : base(board) { }

    public int step => _intStep;

    public float radius => _radius;

    public Vector3 origin => _v2Origin;

    public IReadOnlyList<Target> targets => _listTargets;

    /// <summary>
    /// Must run before Ignite, which uses both blocks unchecked and measures from this midpoint:
    /// blocks at x 100 and 180 give 140.
    /// </summary>
    public void SetSkill(BlockBase master, BlockBase slave)
    {
        _bbMaster = master;
        _bbSlave = slave;
        _v2Origin = new Vector3((master.x + slave.x) * 0.5f, (master.y + slave.y) * 0.5f, FIGURE_Z);
        IsCarpet = SkillUtil.CombinationCarpet(master, slave);
    }

    public override void Ignite()
    {
        isIgnited = true;
        PlayStep1();
        SkillUtil.PlaySound(E_SoundType.BLOCK_COMBINATION_DOUBLE_5X1);
    }

    private void PlayStep1()
    {
        _intStep = 1;
        _bbMaster!.SetHoldBySkill();
        _bbMaster.visible = false;
        _bbSlave!.SetHoldBySkill();
        _bbSlave.visible = false;
        // Cleared before the clip starts, so that a completion reported by Play is not wiped out
        // afterwards.
        _bEffectDone = false;
        _figure = SkillFigure.Take(FIGURE_TEMPLATE);
        _figure.Place(_v2Origin.X, _v2Origin.Y, _v2Origin.Z);
        _figure.Play(CLIP, false, AnimationState_Complete);
        SetTargets();
        GameEffectManager.Instance.AddWildWildBGEffect(_v2Origin.X, _v2Origin.Y);
    }

    /// <summary>Every position of the board's size, used by the level or not, row by row from the bottom.</summary>
    public void SetTargets()
    {
        _listTargets.Clear();
        for (int row = 0; row < _board.rowCount; row++)
        {
            for (int col = 0; col < _board.colCount; col++)
            {
                if (_board.getBoardCellByPos(col, row) is { } cell)
                {
                    // Distance is flat, leaving out FIGURE_Z, which would otherwise add a thousand
                    // units of depth and delay the hits.
                    float dx = cell.displayX - _v2Origin.X, dy = cell.displayY - _v2Origin.Y;
                    _listTargets.Add(new Target(cell, MathF.Sqrt(dx * dx + dy * dy)));
                }
            }
        }
    }

    /// <summary>
    /// Dropping the reference after the release keeps Destroy from releasing the same figure again.
    /// </summary>
    public void AnimationState_Complete()
    {
        _bEffectDone = true;
        _figure?.Release();
        _figure = null;
    }

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        switch (_intStep)
        {
            case 1:
                if (_bEffectDone)
                {
                    _intStep = 2;
                    GameEffectManager.Instance.ShakeBoard(false, START_SHAKE);
                }
                break;
            case 2:
                GrowRing(dt);
                break;
            case 3:
                // The flag is still up from the figure's clip, so this step ends the skill on the
                // first update after the ring has finished.
                if (_bEffectDone)
                {
                    isDone = true;
                }
                break;
        }
    }

    /// <summary>
    /// Marks cells strictly inside the radius, so one update may take several at once. At 1200
    /// units per second, an update of 0.1 s takes the radius from 0 to 120: a cell at 100 is
    /// visited, one at 150 waits and keeps the ring alive. An empty target list ends the ring at
    /// once.
    /// </summary>
    private void GrowRing(float dt)
    {
        _radius += GameSkillConfig.SKILL_WILDWILD_SPEED * dt;
        bool all = true;
        for (int i = 0; i < _listTargets.Count; i++)
        {
            var t = _listTargets[i];
            if (t.isChecked)
            {
                continue;
            }
            if (t.distance >= _radius)
            {
                all = false;
                continue;
            }
            t.isChecked = true;
            Visit(t.bc);
        }
        if (all)
        {
            _bbMaster!.SetTerminate(true);
            _bbSlave!.SetTerminate(true);
            _intStep = 3;
        }
    }

    /// <summary>
    /// Contents are read when the ring arrives, not when the targets were listed. A block shields
    /// the tile under it: even one that cannot be popped leaves the tile untouched, though the cell
    /// still glows and takes carpet.
    /// </summary>
    private void Visit(BoardCell cell)
    {
        if (cell.block is not null)
        {
            if (cell.IsPoppable())
            {
                cell.block.SetPopBySkill();
                GameEffectManager.Instance.ShakeBoard(false, GameEffectManager.BLAST_SHAKE_STRENGTH);
            }
        }
        else
        {
            cell.tile?.SetPop();
        }
        SkillUtil.Glow(cell);
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(cell);
        }
    }

    public override void Destroy()
    {
        _figure?.Release();
        _figure = null;
        _listTargets.Clear();
    }
}
