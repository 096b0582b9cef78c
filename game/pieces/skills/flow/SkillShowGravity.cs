/*
 * Spreads the arrows as a breadth-first wave: Ignite seeds the linear list with the generators,
 * and UpdateMe calls WaveStep on a timer. Each step shows the cells that qualify, then refills
 * both lists from the routes of just those cells. _listAlreadyShown keeps a cell from being shown
 * twice, which also makes the wave end on routes that meet or loop. The arrows stay on the board
 * until Destroy releases them.
 */
namespace Pralinovia;

/// <summary>
/// At the start of a level whose pieces do not all fall down, arrows spread from the generators along the drop
/// routes, one route step every 0.05 s, and each block under a new arrow is nudged against its fall. On a board
/// that falls only downwards the skill ends at once and shows nothing.
/// </summary>
public class SkillShowGravity : GameSkillBase
{
    public const string TEMPLATE = "GRAVITY";
    public const float STEP_SECONDS = 0.05f;
    public const float END_WAIT = 1.0f;
    public const float NUDGE_POWER = 400f;

    private List<BoardCell> _listNextLinearTarget = [];
    private List<BoardCell> _listNextDiagnalTarget = [];
    private readonly List<BoardCell> _listShownThisStep = [];
    private float _fTimer;
    private readonly List<BoardCell> _listAlreadyShown = [];
    /// <summary>
    /// Number of wave steps already run; the first step sees 0.
    /// </summary>
    private int _intCurrentDepth;
    private readonly List<SkillFigure> _listEffect = [];
    private bool _fShowingDone;

    public SkillShowGravity(Board board) : base(board) { }

    public IReadOnlyList<BoardCell> shownCells => _listAlreadyShown;

    public IReadOnlyList<SkillFigure> arrows => _listEffect;

    public override void Ignite()
    {
        isIgnited = true;
        if (!_board.isReverseGravity)
        {
            isDone = true;
            return;
        }
        for (int row = 0; row < _board.rowCount; row++)
        {
            for (int col = 0; col < _board.colCount; col++)
            {
                if (_board.getBoardCellByPos(col, row) is { isGenerator: true } cell)
                {
                    _listNextLinearTarget.Add(cell);
                }
            }
        }
        _fTimer = STEP_SECONDS;
        SkillUtil.PlaySound(E_SoundType.SHOW_GRAVITY);
    }

    public override void UpdateMe(float dt)
    {
        if (isDone)
        {
            return;
        }
        _fTimer -= dt;
        if (_fTimer > 0f)
        {
            return;
        }
        // Reloaded before WaveStep, because that call may replace it with the longer END_WAIT; the
        // other way round the final pause would shrink to 0.05 s.
        _fTimer = STEP_SECONDS;
        WaveStep();
        _intCurrentDepth++;
    }

    private void WaveStep()
    {
        // Reached one END_WAIT after the lists ran empty, so the last arrows stay in view before
        // the skill ends.
        if (_fShowingDone)
        {
            isDone = true;
            return;
        }
        if (_listNextLinearTarget.Count == 0 && _listNextDiagnalTarget.Count == 0)
        {
            _fShowingDone = true;
            _fTimer = END_WAIT;
            return;
        }
        _listShownThisStep.Clear();
        foreach (var cell in _listNextLinearTarget)
        {
            // A cell waits for its longest route: one with depth 3 that is queued at step 1 fails
            // 3 <= 1. It is not kept in the list, so it shows only if a later step queues it
            // again.
            if (!_listAlreadyShown.Contains(cell) && cell.dropToRouteVertices.maxtopdepthfromgenerator <= _intCurrentDepth)
            {
                ShowArrow(cell);
                _listShownThisStep.Add(cell);
            }
        }
        foreach (var cell in _listNextDiagnalTarget)
        {
            // Diagonal targets show only where no straight route can fill the cell. This loop runs
            // second, so a cell just shown by the first is skipped.
            if (!_listAlreadyShown.Contains(cell) && !cell.dropToRouteVertices.isblockpopulatablelinearly)
            {
                ShowArrow(cell);
                _listShownThisStep.Add(cell);
            }
        }
        // The next targets come from _listShownThisStep, because adding to either list while
        // looping over it would throw.
        _listNextLinearTarget.Clear();
        _listNextDiagnalTarget.Clear();
        foreach (var cell in _listShownThisStep)
        {
            var routes = cell.dropToRouteVertices;
            if (routes.topPrioirtyRouteVertex is { } next)
            {
                _listNextLinearTarget.Add(next);
            }
            _listNextDiagnalTarget.AddRange(routes.secondaryPriorityRouteVertices);
        }
    }

    public static string ClipOf(string? dropDirection) => dropDirection switch
    {
        BoardDefine.GRAVITY_NORTH => "GRAVITY_UP",
        // East plays the left clip and west the right one: the arrows are drawn that way round.
        BoardDefine.GRAVITY_EAST => "GRAVITY_LEFT",
        BoardDefine.GRAVITY_WEST => "GRAVITY_RIGHT",
        _ => "GRAVITY_DOWN",
    };

    private void ShowArrow(BoardCell cell)
    {
        var arrow = SkillFigure.Take(TEMPLATE);
        arrow.Place(cell.displayX, cell.displayY);
        arrow.Play(ClipOf(cell.dropDirection), false);
        _listEffect.Add(arrow);
        _listAlreadyShown.Add(cell);
        // Only a block that can drop is nudged; the drop vector is negated, so a direction of (0,
        // 1) pushes along (0, -1).
        if (cell.block is { } block && block.IsDroppable())
        {
            var (dx, dy) = cell.v2DropDirectionVector;
            block.SetKnockBack(-dx, -dy, NUDGE_POWER);
        }
    }

    public override void Destroy()
    {
        foreach (var arrow in _listEffect)
        {
            arrow.Release();
        }
        _listEffect.Clear();
        _listAlreadyShown.Clear();
    }
}
