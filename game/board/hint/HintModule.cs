/*
 * Sorts the swappable cells into specials and others, turns possible moves into HintSet candidates
 * and keeps the best in _currentHintSet. SetHint tries combinations, then ordinary matches, then
 * single specials, and stops at the first source that yields something. It searches only while
 * _bDirty is set, which a new module does not do by itself, so SetDirty or Clear has to run first.
 * StartHint then begins the countdown, UpdateMe shows the hint when it runs out, and StopHint,
 * SetDirty or Clear takes it off.
 */
namespace Pralinovia;

/// <summary>
/// Finds the best move at the start of a user turn and shows it after two idle seconds. The same search
/// tells the turn engine whether any move exists at all. Its timer runs on the engine's fixed step.
/// </summary>
public class HintModule
{
    public const float HINT_DELAY = 2.0f;
    /// <summary>
    /// Starting bound for SetCurrentHint; a match type with a value of 1000 or more would never be
    /// picked.
    /// </summary>
    private const int NO_RANK = 1000;

    public float _fDelay;
    public float _fTimer;
    public bool _bDirty;
    public bool _bPlaying;
    public bool _bHintOn;
    public List<HintSet> _listHintSets = new();
    public HintSet? _currentHintSet;

    private readonly List<BoardCell> _specials = new();
    private readonly List<BoardCell> _normals = new();
    private readonly List<BoardCell> _visited = new();
    private readonly List<HintInfo> _raw = new();

    public HintModule()
    {
        _fDelay = HINT_DELAY;
    }

    /// <summary>Rebuilds the candidates when stale; false when the board offers no move at all.</summary>
    public bool SetHint(Board board)
    {
        // A clean flag skips the search and keeps _currentHintSet, so a change to the board has to
        // be followed by SetDirty before the next call.
        if (!_bDirty)
        {
            return true;
        }
        _bDirty = false;
        _listHintSets.Clear();
        CollectSwappable(board);
        if (_specials.Count == 0 && _normals.Count == 0)
        {
            return false;
        }
        if (FindCombinations())
        {
            SetCurrentHint();
            return true;
        }
        if (FindNormalMoves(board))
        {
            SetCurrentHint();
            return true;
        }
        _listHintSets.Clear();
        // Reached only when the search found no combination and no ordinary match. The one-piece
        // sets share one rank, so the first wins, and FindCombinations has already shuffled
        // _specials, which makes the pick random.
        foreach (var cell in _specials)
        {
            var set = new HintSet();
            set.SetBlocks(new List<BlockBase> { cell.block! }, E_MATCHTYPE.NORMAL);
            _listHintSets.Add(set);
        }
        if (_listHintSets.Count == 0)
        {
            return false;
        }
        SetCurrentHint();
        return true;
    }

    public void StartHint()
    {
        _bPlaying = true;
        _fTimer = _fDelay;
    }

    public void UpdateMe(float delta)
    {
        if (!_bPlaying || _bHintOn)
        {
            return;
        }
        // With the default delay of 2.0 and a delta of 0.5, the fourth call brings the timer to 0
        // and shows the hint. _bHintOn then blocks further counting, so the animation is started
        // once.
        _fTimer -= delta;
        if (_fTimer <= 0f)
        {
            _bHintOn = true;
            _currentHintSet?.HintOn();
        }
    }

    public void StopHint()
    {
        _bPlaying = false;
        if (_bHintOn)
        {
            _bHintOn = false;
            _currentHintSet?.HintOff();
        }
    }

    /// <summary>After a move: the candidates are stale, and a hint still showing comes off the pieces.</summary>
    public void SetDirty()
    {
        _bDirty = true;
        _bPlaying = false;
        if (_bHintOn)
        {
            _bHintOn = false;
            _currentHintSet?.HintOff();
        }
        _listHintSets.Clear();
    }

    /// <summary>
    /// Unlike SetDirty, this also drops _currentHintSet. HintOff has to come before that, since
    /// afterwards the module could no longer reach the pieces still playing the hint animation.
    /// </summary>
    public void Clear()
    {
        _bDirty = true;
        _bPlaying = false;
        if (_bHintOn)
        {
            _bHintOn = false;
            _currentHintSet?.HintOff();
        }
        _listHintSets.Clear();
        _currentHintSet = null;
    }

    /// <summary>The lowest rank wins; the earliest of equal sets wins; an empty list keeps the current one.</summary>
    public void SetCurrentHint()
    {
        int best = NO_RANK;
        foreach (var set in _listHintSets)
        {
            if ((int)set.matchType < best)
            {
                best = (int)set.matchType;
                _currentHintSet = set;
            }
        }
    }

    public void HintOn()
    {
        _bHintOn = true;
        _currentHintSet?.HintOn();
    }

    /// <summary>
    /// Leaves _bPlaying and the timer alone, so after a countdown that has run out the next
    /// UpdateMe shows the hint again; StopHint keeps it off until StartHint.
    /// </summary>
    public void HintOff()
    {
        _bHintOn = false;
        _currentHintSet?.HintOff();
    }

    public void Destroy()
    {
    }

    /// <summary>One single-piece candidate per special that a double tap could set off now.</summary>
    public bool CheckAndSetDoubleClickableSpecialBlockAvailable(Board board)
    {
        // Replaces the candidates of SetHint without touching _bDirty. The sets share one rank and
        // the board is walked column by column, so the first fitting cell of the lowest column
        // wins.
        _listHintSets.Clear();
        for (int col = 0; col < board.colCount; col++)
        {
            for (int row = 0; row < board.rowCount; row++)
            {
                var cell = board.getBoardCellByPos(col, row)!;
                if (cell.isUsing && cell.IsTileOccupiable() && cell.IsPoppable() && cell.IsActivatableByDoubleClick())
                {
                    var set = new HintSet();
                    set.SetBlocks(new List<BlockBase> { cell.block! }, E_MATCHTYPE.NORMAL);
                    _listHintSets.Add(set);
                }
            }
        }
        if (_listHintSets.Count == 0)
        {
            return false;
        }
        SetCurrentHint();
        return true;
    }

    /// <summary>
    /// _normals takes each swappable cell whose block is not a SpecialBlockBase, so it can hold
    /// kinds other than NORMAL; FindCombinations therefore checks the type again for a WILD.
    /// </summary>
    private void CollectSwappable(Board board)
    {
        _specials.Clear();
        _normals.Clear();
        for (int col = 0; col < board.colCount; col++)
        {
            for (int row = 0; row < board.rowCount; row++)
            {
                var cell = board.getBoardCellByPos(col, row)!;
                if (!cell.isUsing || !cell.IsTileOccupiable() || !cell.IsUserSwappable())
                {
                    continue;
                }
                (cell.block is SpecialBlockBase ? _specials : _normals).Add(cell);
            }
        }
    }

    /// <summary>A pair of specials is found from both sides and gives two sets.</summary>
    private bool FindCombinations()
    {
        Utility.ShuffleList(_specials);
        bool any = false;
        foreach (var cell in _specials)
        {
            if (!cell.IsUserSwappable() || cell.block is not SpecialBlockBase special)
            {
                continue;
            }
            foreach (var near in cell.listNearBoardCell)
            {
                // A WILD beside a NORMAL piece is found once, from the WILD's side, because the
                // outer loop walks only specials.
                bool pair = _specials.Contains(near)
                    || (special.type == E_Blocktype.WILD && _normals.Contains(near) && near.block is { type: E_Blocktype.NORMAL });
                if (pair && near.block is { } partner)
                {
                    var set = new HintSet();
                    set.SetCombinationSet(special, partner);
                    _listHintSets.Add(set);
                    any = true;
                }
            }
        }
        return any;
    }

    private bool FindNormalMoves(Board board)
    {
        Utility.ShuffleList(_normals);
        _visited.Clear();
        _raw.Clear();
        foreach (var cell in _normals)
        {
            foreach (var near in cell.listNearBoardCell)
            {
                // Saves trying the same swap twice: once A has been tried against its neighbour B,
                // B skips A.
                if (_visited.Contains(near) || !near.IsTileOccupiable())
                {
                    continue;
                }
                // A neighbour without a block passes this test, so moving a piece into an empty
                // cell is tried too.
                if (near.block is not null && !near.IsUserSwappable())
                {
                    continue;
                }
                _raw.AddRange(BoardUtil.FindPossibleHintInfo(board, cell, near));
            }
            _visited.Add(cell);
        }
        foreach (var info in _raw)
        {
            if (info.hintBlocks.Count > 2)
            {
                var set = new HintSet();
                set.SetBlocks(info.hintBlocks, info.matchType);
                _listHintSets.Add(set);
            }
        }
        return _raw.Count > 0;
    }
}
