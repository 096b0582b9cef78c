namespace Pralinovia;

/// <summary>
/// One laser of the colour bomb + special combination: it flies in 0.4 s to where its candy stood at the throw,
/// pops it, and a candy that the pop takes off turns into a copy of the partner special. A candy that has left
/// the board meanwhile is skipped.
/// </summary>
public class SkillWildCombinationProjectile : GameSkillBase
{
    public const string TEMPLATE = "WILDTARGETLASER";
    public const float FLIGHT_SECONDS = 0.4f;

    private float _originX;
    private float _originY;
    private BlockBase? _target;
    private E_Blocktype _combinedtype;
    private PoolItemContainer? _itemLaser;
    private GameObject? _effect;
    private BlockBase? _newblock;

    public bool IsCarpet;

    public SkillWildCombinationProjectile(Board board) : base(board) { }

    public BlockBase? target => _target;

    public E_Blocktype combinedType => _combinedtype;

    public BlockBase? newBlock => _newblock;

    public void SetSkill(float x, float y, BlockBase target, E_Blocktype specialtype, bool iscarpet)
    {
        _originX = x;
        _originY = y;
        _target = target;
        _combinedtype = specialtype;
        IsCarpet = iscarpet;
    }

    public override void Ignite()
    {
        isIgnited = true;
        ThrowBoomerang();
    }

    private void ThrowBoomerang()
    {
        _itemLaser = IngameObjectPoolManager.Instance.GetItem(TEMPLATE);
        var effect = _itemLaser.GetItem();
        _effect = effect;
        GameBoardDisplayManager.Instance.AddOuterEffect(effect);
        effect.transform.localPosition = new Vector3(_originX, _originY, 0f);
        SkillUtil.Fly(effect, SetLocalX, SetLocalY, _target!.x, _target.y, FLIGHT_SECONDS, this, OnThrowComplete);
        SkillUtil.PlaySound(E_SoundType.BLOCK_WILD_TARGETING);
    }

    private void SetLocalX(float value) => SkillUtil.SetLocalX(_effect, value);

    private void SetLocalY(float value) => SkillUtil.SetLocalY(_effect, value);

    private void OnThrowComplete()
    {
        ReleaseLaser();
        HandleTarget();
        isDone = true;
    }

    private void HandleTarget()
    {
        var cell = _target?.boardcell;
        if (cell is null)
        {
            return;
        }
        if (cell.IsPoppable())
        {
            var block = cell.block!;
            block.SetPopByETC();
            if (cell.block == block && block.health <= 0)
            {
                ChangeTarget(cell, block);
            }
        }
        if (IsCarpet)
        {
            SkillUtil.LayCarpet(cell);
        }
    }

    /// <summary>The popped candy (already counted) gives its cell to a new special of the partner's kind.</summary>
    private void ChangeTarget(BoardCell cell, BlockBase old)
    {
        cell.DetachBlock();
        old.DetachFromBoardCell();
        old.SetReadyToDispose();
        var block = GameBoardManager.Instance.AllocBlock(_combinedtype, null);
        if (block is null)
        {
            return;
        }
        cell.AttachBlock(block);
        block.AssignBoardCell(cell);
        block.x = old.x;
        block.y = old.y;
        block.PlayCountdownAnimaiton();
        _newblock = block;
    }

    private void ReleaseLaser()
    {
        if (_itemLaser is not null)
        {
            IngameObjectPoolManager.Instance.ReleaseItem(_itemLaser);
            _itemLaser = null;
            _effect = null;
        }
    }

    public override void UpdateMe(float dt) { }

    public override void Destroy()
    {
        Tween.KillAll(this);
        ReleaseLaser();
    }
}
