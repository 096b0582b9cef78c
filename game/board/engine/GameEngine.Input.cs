namespace Pralinovia;

// Input during a user turn: touches become a held cell, a selection, a swap, a combination or the
// double-tap pop of a special piece; while an item is selected the touched cell goes to the item.
public partial class GameEngine
{
    public const char CELL_NAME_SEPARATOR = 'x';
    private const float CURSOR_Z = 0f;

    /// <summary>Reads input once per frame, only in a user turn or while an item waits for its cell.</summary>
    public void PollInput()
    {
        if (_bSuspended)
        {
            return;
        }
        if (_enumEngineState is E_EngineState.USERTURN or E_EngineState.ITEM)
        {
            OnUpdateInput();
        }
    }

    /// <summary>Phones read the first touch by its phase; everything else reads the mouse.</summary>
    public bool isTouchInput = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public void OnUpdateInput()
    {
        if (isTouchInput)
        {
            OnUpdateInputMobile();
        }
        else
        {
            OnUpdateInputDesktop();
        }
    }

    /// <summary>
    /// The first touch by its phase, each phase in the order it came: it begins, moves or ends; a finger that
    /// rests where it was sends nothing and calls nothing. The host hands the touch over as the pointer.
    /// </summary>
    public void OnUpdateInputMobile()
    {
        var events = Input.Events;
        bool touching = HeldAtFrameStart(events);
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown when e.Button == 0:
                    touching = true;
                    if (TryHitCell(e.Position, out var began))
                    {
                        HandleMobileTouchBegan(began);
                    }
                    break;
                case InputEventKind.PointerUp when e.Button == 0:
                    touching = false;
                    if (TryHitCell(e.Position, out var ended))
                    {
                        HandleMobileTouchEnded(ended);
                    }
                    break;
                case InputEventKind.PointerMove when touching:
                    if (TryHitCell(e.Position, out var moved))
                    {
                        HandleMobileTouchMoved(moved);
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Button down begins, button up ends, and a move counts only while the button is held, so a cell left
    /// held after a release never swaps on a mere hover. The frame's pointer events are taken one by one in
    /// the order they came: a whole drag that arrives during one slow frame is still a press, a held move onto
    /// the neighbour and a release, not a lone release at the far cell.
    /// </summary>
    public void OnUpdateInputDesktop()
    {
        var events = Input.Events;
        bool held = HeldAtFrameStart(events);
        bool anyPointer = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputEventKind.PointerDown when e.Button == 0:
                    held = true;
                    anyPointer = true;
                    if (TryHitCell(e.Position, out var began))
                    {
                        HandleMobileTouchBegan(began);
                    }
                    break;
                case InputEventKind.PointerUp when e.Button == 0:
                    held = false;
                    anyPointer = true;
                    if (TryHitCell(e.Position, out var ended))
                    {
                        HandleMobileTouchEnded(ended);
                    }
                    break;
                case InputEventKind.PointerMove:
                    anyPointer = true;
                    if (held && TryHitCell(e.Position, out var moved))
                    {
                        HandleMobileTouchMoved(moved);
                    }
                    break;
            }
        }
        // A button held still sends nothing; it goes on counting where the pointer rests.
        if (!anyPointer && held && TryHitCell(Input.mousePosition, out var resting))
        {
            HandleMobileTouchMoved(resting);
        }
    }

    /// <summary>Whether the main button was down when the frame began: the opposite of its first change this frame.</summary>
    private static bool HeldAtFrameStart(IReadOnlyList<InputEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Button != 0)
            {
                continue;
            }
            if (e.Kind == InputEventKind.PointerDown)
            {
                return false;
            }
            if (e.Kind == InputEventKind.PointerUp)
            {
                return true;
            }
        }
        return Input.GetMouseButton(0);
    }

    /// <summary>False when the point hits no cell collider; a hit on a name that is not a cell gives a null cell.</summary>
    public bool TryHitCell(Vector2 screen, out BoardCell? cell)
    {
        cell = null;
        var camera = gameCamera ?? Camera.main;
        if (camera is null || _board is null)
        {
            return false;
        }
        var world = camera.ScreenToWorldPoint(screen);
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (!hit)
        {
            return false;
        }
        cell = CellByName(hit.collider!.gameObject.name);
        return true;
    }

    /// <summary>"3x5" is column 3, row 5; read without allocating.</summary>
    public BoardCell? CellByName(string name)
    {
        var span = name.AsSpan();
        int cut = span.IndexOf(CELL_NAME_SEPARATOR);
        if (cut <= 0 || _board is null
            || !int.TryParse(span[..cut], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int col)
            || !int.TryParse(span[(cut + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int row))
        {
            return null;
        }
        return _board.getBoardCellByPos(col, row);
    }

    public void HandleMobileTouchBegan(BoardCell? target)
    {
        if (target is null)
        {
            return;
        }
        if (_enumEngineState == E_EngineState.ITEM)
        {
            if (_selectedBoardCell is null)
            {
                HandleFirstBoardCellForItem(target);
            }
            return;
        }
        if (_enumEngineState == E_EngineState.USERTURN && target.IsUserSwappable() && target.IsTileOccupiable())
        {
            _bcHolding = target;
        }
    }

    /// <summary>A drag picks the held cell's neighbour along the larger axis; a pure diagonal does nothing.</summary>
    public void HandleMobileTouchMoved(BoardCell? target)
    {
        if (target is null || _bcHolding is null || target == _bcHolding || _enumEngineState != E_EngineState.USERTURN)
        {
            return;
        }
        int dx = target.Col - _bcHolding.Col;
        int dy = target.Row - _bcHolding.Row;
        if (Math.Abs(dx) == Math.Abs(dy))
        {
            return;
        }
        int stepX = Math.Abs(dx) > Math.Abs(dy) ? Math.Sign(dx) : 0;
        int stepY = stepX == 0 ? Math.Sign(dy) : 0;
        var second = _board?.getBoardCellByPos(_bcHolding.Col + stepX, _bcHolding.Row + stepY);
        if (second is null || !second.IsTileOccupiable())
        {
            return;
        }
        if ((second.block is null || second.IsUserSwappable()) && BoardUtil.CheckSwapPossiblePosition(_bcHolding, second))
        {
            HandleSwap(_bcHolding, second);
        }
    }

    public void HandleMobileTouchEnded(BoardCell? target)
    {
        if (target is null || _bcHolding is null)
        {
            _bcHolding = null;
            return;
        }
        if (target != _bcHolding || _enumEngineState != E_EngineState.USERTURN)
        {
            return;
        }
        if (_selectedBoardCell is null)
        {
            _selectedBoardCell = target;
            PlaceCursor(true);
            _moduleHint?.StopHint();
        }
        else if (_selectedBoardCell == target)
        {
            if (target.IsActivatableByDoubleClick())
            {
                PopBlock(target);
            }
            _selectedBoardCell = null;
            PlaceCursor(false);
        }
        else if (target.IsTileOccupiable() && (target.block is null || target.IsUserSwappable()))
        {
            if (BoardUtil.CheckSwapPossiblePosition(_selectedBoardCell, target))
            {
                HandleSwap(_selectedBoardCell, target);
            }
            else
            {
                PlaceCursor(false);
                _selectedBoardCell = target;
                PlaceCursor(true);
            }
        }
        else
        {
            _selectedBoardCell = null;
            PlaceCursor(false);
        }
        _bcHolding = null;
    }

    public void PlaceCursor(bool active)
    {
        if (_goCursor is null)
        {
            return;
        }
        _goCursor.SetActive(active);
        if (active && _selectedBoardCell is not null)
        {
            _goCursor.transform.localPosition = new Vector3(_selectedBoardCell.displayX, _selectedBoardCell.displayY, CURSOR_Z);
        }
    }

    /// <summary>A double tap sets off the special and spends a move; it does not switch combo counting on.</summary>
    public void PopBlock(BoardCell cell)
    {
        EnableUI(false);
        cell.block?.SetPopByUser();
        _enumEngineState = E_EngineState.POSTSWAP;
        _moduleHint?.SetDirty();
        UseMove();
    }

    public void HandleSwap(BoardCell source, BoardCell target)
    {
        GameState.Instance.isCountingCombo = true;
        if (CheckCombineSwap(source, target))
        {
            SwapCombine();
        }
        else if (_board is not null && BoardUtil.CheckSwapPossible(_board, source, target))
        {
            SwapBlock(source, target);
        }
        else
        {
            FakeSwapBlock(source, target);
        }
        _selectedBoardCell = null;
        PlaceCursor(false);
        _bcHolding = null;
    }

    /// <summary>Two specials start their combination on the second cell; rows are tried in a fixed order, so a plane beats a bomb.</summary>
    public bool CheckCombineSwap(BoardCell first, BoardCell second)
    {
        if (_board is null || first.block is not SpecialBlockBase a || second.block is not SpecialBlockBase b
            || a.type == E_Blocktype.NORMAL || b.type == E_Blocktype.NORMAL
            || !first.IsUserSwappable() || !second.IsUserSwappable())
        {
            return false;
        }
        var skills = GameSkillManager.Instance;
        if (a.type == E_Blocktype.WILD && b.type == E_Blocktype.WILD)
        {
            skills.AddDoubleWildCombinationSkill(_board, a, b);
            return true;
        }
        if (a.type == E_Blocktype.WILD || b.type == E_Blocktype.WILD)
        {
            skills.AddWildCombinationSkill(_board, a, b);
            return true;
        }
        if (CheckCombineBoomerangBase(first, second) || CheckCombineBombBase(first, second))
        {
            return true;
        }
        if (IsLine(a.type) && IsLine(b.type))
        {
            skills.AddDoubleFourByOneCOmbinationSkill(_board, a, b);
            return true;
        }
        return false;
    }

    public bool CheckCombineBoomerangBase(BoardCell first, BoardCell second)
    {
        if (_board is null || first.block is not { } a || second.block is not { } b)
        {
            return false;
        }
        if (a.type == E_Blocktype.BOOMERANG && b.type == E_Blocktype.BOOMERANG)
        {
            GameSkillManager.Instance.AddDoubleTwoByTwoCombinationSkill(_board, a, b);
            return true;
        }
        if (a.type == E_Blocktype.BOOMERANG || b.type == E_Blocktype.BOOMERANG)
        {
            GameSkillManager.Instance.AddTwoByTwoCombinationSkill(_board, a, b);
            return true;
        }
        return false;
    }

    public bool CheckCombineBombBase(BoardCell first, BoardCell second)
    {
        if (_board is null || first.block is not { } a || second.block is not { } b)
        {
            return false;
        }
        if (a.type == E_Blocktype.BOMB && b.type == E_Blocktype.BOMB)
        {
            GameSkillManager.Instance.AddDoubleThreeByThreeCombinationSkill(_board, a, b);
            return true;
        }
        if (a.type == E_Blocktype.BOMB || b.type == E_Blocktype.BOMB)
        {
            GameSkillManager.Instance.AddThreeByThreePlusFourByOneCombinationSkill(_board, a, b);
            return true;
        }
        return false;
    }

    public void SwapCombine()
    {
        EnableUI(false);
        _enumEngineState = E_EngineState.COMBINE;
        _moduleHint?.SetDirty();
        UseMove();
    }

    public void SwapBlock(BoardCell first, BoardCell second)
    {
        EnableUI(false);
        _enumEngineState = E_EngineState.POSTSWAP;
        BoardUtil.SwapBlockByUser(first, second);
        _moduleHint?.SetDirty();
        UseMove();
        GameSoundManager.Instance.PlaySFX(E_SoundType.BLOCK_MOVE, 0);
    }

    /// <summary>Shown and undone: no move spent, and the current hint stays valid.</summary>
    public void FakeSwapBlock(BoardCell first, BoardCell second)
    {
        EnableUI(false);
        _enumEngineState = E_EngineState.FAKESWAP;
        BoardUtil.FakeSwap(first, second);
        GameSoundManager.Instance.PlaySFX(E_SoundType.BLOCK_MISS, 0);
    }

    public void UseMove()
    {
        var state = GameState.Instance;
        state.CurrentMove = state.CurrentMove - 1;
    }

    public void OnItemSelected()
    {
        EnableItemMode(true);
        _enumEngineState = E_EngineState.ITEM;
        _currentItem = GameItemManager.Instance.AllocHardCurrencyItem(GameState.Instance.CurrentItem, false);
        _selectedBoardCell = null;
        PlaceCursor(false);
        _bcHolding = null;
    }

    public void OnItemCanceled()
    {
        EnableItemMode(false);
        SetStateUserTurn(false);
        GameItemManager.Instance.CancelCurrentItem();
        _currentItem = null;
    }

    public void HandleFirstBoardCellForItem(BoardCell cell)
    {
        if (_currentItem is null || _currentItem.IsRunning || _board is null)
        {
            return;
        }
        if (_currentItem.TryExecute(_board, cell))
        {
            GameState.Instance.IsItemTurn = true;
            EnableItemMode(false);
            EnableUI(false);
        }
    }

    public void EnableItemMode(bool enable) => _scene?.EnableItemMode(enable);

    private static bool IsLine(E_Blocktype type) => type is E_Blocktype.VERTICAL or E_Blocktype.HORIZONTAL;
}
