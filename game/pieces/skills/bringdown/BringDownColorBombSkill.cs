namespace Pralinovia;

/// <summary>
/// A bring-down macaron at its destination throws up to five small macarons of its colour, one every 0.05 s, at
/// candies of other colours; each landing turns its candy into a plain one of the macaron's colour. When every
/// throw has landed the macaron is collected and the new candies are asked to drop.
/// </summary>
public class BringDownColorBombSkill : GameSkillBase
{
    public const float THROW_INTERVAL = 0.05f;
    public const int MAX_TARGETS = 5;

    private MakalonBlock? _block;
    private int _intColor;
    private float _fTimer;
    private readonly List<BlockBase> _listTargets = [];
    private readonly List<ColorBombProjectile> _listColorBombSkills = [];

    public BringDownColorBombSkill(Board board) : base(board) { }

    public int color => _intColor;

    /// <summary>Candies chosen and not yet thrown at.</summary>
    public IReadOnlyList<BlockBase> targets => _listTargets;

    public IReadOnlyList<ColorBombProjectile> throws => _listColorBombSkills;

    public void SetSkill(BoardCell origin, MakalonBlock block)
    {
        _block = block;
        _intColor = block.color == 0 ? GameState.Instance.PickColorFromDropTable() : block.color;
    }

    public override void Ignite()
    {
        isIgnited = true;
        _fTimer = THROW_INTERVAL;
        var candidates = _board.GetNormalBlocksMatchable();
        Utility.ShuffleList(candidates);
        for (int i = 0; i < candidates.Count && _listTargets.Count < MAX_TARGETS; i++)
        {
            var b = candidates[i];
            if (b.IsStableState() && b.countTargeted == 0 && b.color != _intColor)
            {
                b.countTargeted++;
                b.SetSuspendMoving(true);
                _listTargets.Add(b);
            }
        }
    }

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        if (_fTimer > 0f)
        {
            _fTimer -= dt;
            if (_fTimer > 0f)
            {
                return;
            }
        }
        if (_listTargets.Count > 0)
        {
            _fTimer = THROW_INTERVAL;
            var target = _listTargets[0];
            _listTargets.RemoveAt(0);
            target.countTargeted--;
            var from = _block is not null ? new Vector2(_block.x, _block.y) : Vector2.Zero;
            _listColorBombSkills.Add(GameSkillManager.Instance.AddColorBombProjectileSkill(_board, from.X, from.Y,
                target, E_Blocktype.NORMAL, _intColor));
            return;
        }
        for (int i = 0; i < _listColorBombSkills.Count; i++)
        {
            if (!_listColorBombSkills[i].isDone)
            {
                return;
            }
        }
        Finish();
    }

    private void Finish()
    {
        isDone = true;
        _block?.SetDone();
        for (int i = 0; i < _listColorBombSkills.Count; i++)
        {
            _listColorBombSkills[i].newblock?.CheckDrop();
        }
    }

    public override void Destroy() { }
}
