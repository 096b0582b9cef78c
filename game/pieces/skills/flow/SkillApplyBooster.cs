namespace Pralinovia;

/// <summary>
/// Puts the chosen start boosters and any granted specials on the board: each replaces a random uncovered plain
/// piece, the first 2.15 s after the start and then one every 0.15 s. A type that finds no piece to replace
/// goes back to the queue in the level state and waits for the next time boosters are applied.
/// </summary>
public class SkillApplyBooster : GameSkillBase
{
    public const float FIRST_WAIT = 2.15f;
    public const float NEXT_WAIT = 0.15f;
    public const int PLANES_PER_BOOSTER = 3;

    private float _fTimer;
    private readonly List<E_Blocktype> _listBooster = [];

    public SkillApplyBooster(Board board) : base(board) { }

    public IReadOnlyList<E_Blocktype> queued => _listBooster;

    public override void Ignite()
    {
        isIgnited = true;
        _fTimer = FIRST_WAIT;
        var state = GameState.Instance;
        if (state.booster_1)
        {
            state.booster_1 = false;
            AddBooster(E_Blocktype.WILD);
        }
        if (state.booster_2)
        {
            state.booster_2 = false;
            AddBooster(E_Blocktype.BOMB);
        }
        if (state.booster_3)
        {
            state.booster_3 = false;
            AddBooster(E_Blocktype.BOOMERANG);
        }
        state.boosterApplied = true;
        if (state.boosters.Count > 0)
        {
            _listBooster.AddRange(state.boosters);
            state.boosters.Clear();
        }
        else
        {
            isDone = true;
        }
    }

    /// <summary>Queues the specials of one booster in the level state: a plane booster gives three planes.</summary>
    public static void AddBooster(E_Blocktype type)
    {
        var boosters = GameState.Instance.boosters;
        switch (type)
        {
            case E_Blocktype.WILD:
            case E_Blocktype.BOMB:
                boosters.Add(type);
                break;
            case E_Blocktype.BOOMERANG:
                for (int i = 0; i < PLANES_PER_BOOSTER; i++)
                {
                    boosters.Add(type);
                }
                break;
        }
    }

    /// <summary>Nothing calls it: a placement needs nothing checked in advance.</summary>
    public void ValidateTarget(E_Blocktype type) { }

    public override void UpdateMe(float dt)
    {
        if (!isIgnited || isDone)
        {
            return;
        }
        _fTimer -= dt;
        if (_fTimer > 0f)
        {
            return;
        }
        while (_listBooster.Count > 0)
        {
            var type = _listBooster[0];
            _listBooster.RemoveAt(0);
            if (TryApplyBooster(type))
            {
                _fTimer = NEXT_WAIT;
                return;
            }
            GameState.Instance.boosters.Add(type);
        }
        isDone = true;
    }

    private bool TryApplyBooster(E_Blocktype type)
    {
        var candidates = _board.GetNormalBlocksWithNoObstacle();
        if (candidates.Count == 0)
        {
            return false;
        }
        Utility.ShuffleList(candidates);
        var old = candidates[0];
        var cell = old.boardcell;
        if (cell is null)
        {
            return false;
        }
        var special = GameBoardManager.Instance.AllocBlock(type, null);
        if (special is null)
        {
            return false;
        }
        SkillUtil.Discard(cell, old);
        SkillUtil.PlaceOn(cell, special);
        GameEffectManager.Instance.AddSpecialBlockMergeEffect(cell.displayX, cell.displayY);
        return true;
    }

    public override void Destroy() { }
}
