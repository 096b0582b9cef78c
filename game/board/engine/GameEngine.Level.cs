namespace Pralinovia;

// Level set-up, start and release; the popups the engine opens; the HUD's requests; the result hand-offs.
public partial class GameEngine
{
    public const string SELECTOR_POOL_NAME = "SELECTOR";
    public const string SWAP_EFFECT_TEMPLATE = "SWAPEFFECT_GO";
    public const string SWAP_EFFECT_BACK_TEMPLATE = "SWAPEFFECT_BACK";
    public const int ADD_MOVES = 5;
    private const int TUTORIAL_LEVEL_LIMIT = 7;
    private const int TUTORIAL_LEVEL_A = 41;
    private const int TUTORIAL_LEVEL_B = 61;

    // Popups that have no template in this build: each is told once in the log, then skipped.
    private static readonly HashSet<E_Resource> s_missingPopupsTold = new();

    private Action? _onItemSelected;
    private Action? _onItemCanceled;

    /// <summary>Sets up a level: modules once per run, the previous level released, state, board, cursor, goals.</summary>
    public void Init(IGameEngineHost? scene)
    {
        _scene = scene;
        if (!_bInited)
        {
            InitModules();
        }
        Clear();
        InitLevelData();
        InitGameState();
        InitBoard();
        InitCursor();
        InitDynamivGameState();
        InitExternalEvents();
        _enumEngineState = E_EngineState.STANDBY;
    }

    public void StartLevel()
    {
        GameState.Instance.IsLevelStarted = true;
        SetStateShowingGravity();
    }

    /// <summary>Drops the level: board, hint, selection and the managers. Scene effects run to their end.</summary>
    public void Clear()
    {
        ClearBoardAndManagers();
        ClearExternalEvents();
    }

    public void SetAddMoves()
    {
        _bSuspended = false;
        var state = GameState.Instance;
        state.CurrentMove = state.CurrentMove + ADD_MOVES;
        SetStateUserTurn(false);
        _scene?.PlayBGM();
    }

    /// <summary>A booster granted by a rewarded video mid-level is placed as at the level start.</summary>
    public void SetADBooster()
    {
        GameState.Instance.boosterApplied = false;
        SetStateApplyBooster();
    }

    public void RequestOpenQuitPopup()
    {
        if (_enumEngineState != E_EngineState.USERTURN || _bPopupOpened)
        {
            return;
        }
        SetStateShowingQuitPopup();
    }

    public void RequestOpenItemPopup(GameItemBase.E_ItemsType itemIdx)
    {
        if (_enumEngineState != E_EngineState.USERTURN || _bPopupOpened)
        {
            return;
        }
        SetStateShowingItemShopPopup(itemIdx);
    }

    public void CustomHandleClearGame() => _scene?.CustomHandleClearGame();

    public void CustomHandleOutOfMoveFailGame() => _scene?.CustomHandleFailGame(true);

    public void CustomHandleNoMorePossibleMoveFailGame() => _scene?.CustomHandleFailGame(false);

    public void CustomShowStartPopupCompleted() => _bPopupOpened = false;

    /// <summary>After the power-up choice the tutorial step follows at once; the pre-drop is skipped.</summary>
    public void CustomShowSelectPowerupPopupComplete()
    {
        _enumEngineState = E_EngineState.TUTORIAL;
        _bPopupOpened = false;
        CustomShowTutorialPopup();
    }

    public void CustomShowTutorialPopup()
    {
        int level = GameState.Instance.leveldata?.gid ?? 0;
        if (level >= TUTORIAL_LEVEL_LIMIT && level != TUTORIAL_LEVEL_A && level != TUTORIAL_LEVEL_B)
        {
            return;
        }
        _bPopupOpened = true;
        var popup = FindPopup(E_Resource.PopupTutorial);
        if (popup is ITutorialPopup tutorial)
        {
            tutorial.Set(CustomShowTutorialPopupCompleted);
            tutorial.SetLevel(level);
        }
        else
        {
            CompleteWithoutPopup(popup, E_Resource.PopupTutorial, CustomShowTutorialPopupCompleted);
        }
    }

    public void CustomShowTutorialPopupCompleted() => _bPopupOpened = false;

    public void CustomShowBoosterPopupCompleted() => _bPopupOpened = false;

    public void CustomShowQuitPopupCompleted() => _bPopupOpened = false;

    public void CustomShowItemShopPopupCompleted() => _bPopupOpened = false;

    public void CustomShowNoPossibleMoveSlideCompleted() => _bPopupOpened = false;

    private void InitModules()
    {
        _bInited = true;
        _moduleHint = new HintModule();
        GameBoardManager.Instance.Init();
        var display = GameBoardDisplayManager.Instance;
        display.Init();
        var root = FirstChild(gameObject, GameEngineStage.BOARD_ROOT);
        display.SetDisplayHierachy(root);
        BOARD_CONTAINER = root;
        TOUCH_LAYER = FirstChild(root, GameEngineStage.TOUCH_LAYER);
        GameEffectManager.Instance.Init();
        GameSkillManager.Instance.Init();
        GameItemManager.Instance.Init();
        IngameObjectPoolManager.Instance.Init();
        GameSoundManager.Instance.Init();
    }

    private void InitLevelData() => _levelData = GameState.Instance.leveldata;

    /// <summary>Also clears what an earlier level of the run could leave behind: the chosen power-up and the board freeze.</summary>
    private void InitGameState()
    {
        var state = GameState.Instance;
        var level = _levelData;
        state.IsLevelStarted = false;
        state.isFirstUserturnStarted = false;
        state.IsItemTurn = false;
        state.IsBoardFreeze = false;
        if (state.PowerupSlotData is not null)
        {
            state.PowerupSlotData = null;
        }
        state.CurrentMove = level?.move ?? 0;
        state.Powerup = level?.powerup ?? string.Empty;
        state.bringdownMax = level?.bringdown_max ?? 0;
        state.bringdownCountOnBoard = 0;
        state.CurrentScore = 0;
        state.CurrentRewardCoin = 0;
    }

    private void InitBoard()
    {
        if (_levelData is null)
        {
            return;
        }
        var created = new Board();
        created.SetMapData(_levelData);
        created.Init();
        _board = created;
    }

    private void InitCursor()
    {
        if (_picCursor is null)
        {
            _picCursor = IngameObjectPoolManager.Instance.GetItem(SELECTOR_POOL_NAME);
            _goCursor = _picCursor.GetItem();
            _goCursor.transform.localScale = Vector3.One;
            _goCursor.SetActive(false);
        }
        if (_goCursor is not null)
        {
            GameBoardDisplayManager.Instance.AddOuterEffect(_goCursor);
        }
        SWAP_EFFECT_0 ??= MakeSwapEffect(SWAP_EFFECT_TEMPLATE);
        SWAP_EFFECT_1 ??= MakeSwapEffect(SWAP_EFFECT_TEMPLATE);
        SWAP_EFFECT_BACK_0 ??= MakeSwapEffect(SWAP_EFFECT_BACK_TEMPLATE);
        SWAP_EFFECT_BACK_1 ??= MakeSwapEffect(SWAP_EFFECT_BACK_TEMPLATE);
        var display = GameBoardDisplayManager.Instance;
        display.AddInnerEffect(SWAP_EFFECT_0);
        display.AddInnerEffect(SWAP_EFFECT_1);
        display.AddInnerEffect(SWAP_EFFECT_BACK_0);
        display.AddInnerEffect(SWAP_EFFECT_BACK_1);
    }

    /// <summary>Chocolate-floor goals count the floor to clear; pink-floor goals the plain tiles still to cover.</summary>
    private void InitDynamivGameState()
    {
        if (_board is null)
        {
            return;
        }
        var state = GameState.Instance;
        int chocolate = _board.GetBlocksByType(E_Blocktype.CHOCOFLOOR).Count;
        state.RefreshCollectBlockCount((int)E_Blocktype.CHOCOFLOOR, CollectData.ANY_COLOR, chocolate);
        int plainTiles = _board.GetTilesByType(E_Tiletype.NORMAL).Count;
        int pinkFloor = _board.GetTileLayeredByType(E_TileLayeredType.PINKFLOOR).Count;
        state.RefreshCollectTileLayeredCount((int)E_TileLayeredType.PINKFLOOR, CollectData.ANY_COLOR, plainTiles - pinkFloor);
    }

    private void InitExternalEvents()
    {
        var state = GameState.Instance;
        _onItemSelected ??= OnItemSelected;
        _onItemCanceled ??= OnItemCanceled;
        state.ITEM_SELECTED -= _onItemSelected;
        state.ITEM_CANCELED -= _onItemCanceled;
        state.ITEM_SELECTED += _onItemSelected;
        state.ITEM_CANCELED += _onItemCanceled;
    }

    private void ClearExternalEvents()
    {
        if (!GameState.HasInstance)
        {
            return;
        }
        var state = GameState.Instance;
        if (_onItemSelected is not null)
        {
            state.ITEM_SELECTED -= _onItemSelected;
        }
        if (_onItemCanceled is not null)
        {
            state.ITEM_CANCELED -= _onItemCanceled;
        }
    }

    private void ClearBoardAndManagers()
    {
        _board?.Destroy();
        _board = null;
        _moduleHint?.Clear();
        _selectedBoardCell = null;
        PlaceCursor(false);
        _bcHolding = null;
        _currentItem = null;
        _bPopupOpened = false;
        GameBoardManager.Instance.Clear();
        GameBoardDisplayManager.Instance.Clear();
        GameEffectManager.Instance.Clear();
        GameSkillManager.Instance.Clear();
        GameItemManager.Instance.Clear();
    }

    /// <summary>Shows a popup and hands it the close action; without a template the step completes at once.</summary>
    private void OpenPopup(E_Resource id, Action onClose)
    {
        var popup = FindPopup(id);
        if (popup is IEnginePopup enginePopup)
        {
            enginePopup.Set(onClose);
        }
        else
        {
            CompleteWithoutPopup(popup, id, onClose);
        }
    }

    /// <summary>The shown popup, or null (told once in the log) when this build has no template for it.</summary>
    private static AbstractPopup? FindPopup(E_Resource id)
    {
        if (!TemplateCatalog.Has(id.ToString()))
        {
            if (s_missingPopupsTold.Add(id))
            {
                EngineLog.Info("GameEngine: no popup template " + id + "; its step completes at once");
            }
            return null;
        }
        return PopupManager.Instance.Show<AbstractPopup>(id);
    }

    /// <summary>
    /// A popup that takes no close action of ours closes through its hide callback; with no popup at all
    /// the step completes at once, so a level still plays through without its screens.
    /// </summary>
    private static void CompleteWithoutPopup(AbstractPopup? popup, E_Resource id, Action onClose)
    {
        if (popup is null)
        {
            onClose();
            return;
        }
        EngineLog.Info("GameEngine: popup " + id + " takes no close action; waiting for it to hide");
        popup.delegateOnHide = () => onClose();
    }

    private static GameObject MakeSwapEffect(string template)
    {
        GameObject effect;
        if (TemplateCatalog.Has(template))
        {
            var prototype = ResourceManager.Instance.GetByStr(template);
            effect = prototype is not null ? EngineObject.Instantiate(prototype) : new GameObject(template);
        }
        else
        {
            effect = new GameObject(template);
        }
        effect.SetActive(false);
        return effect;
    }

    /// <summary>The object's first child; made under the given name when the scene did not provide one.</summary>
    private static GameObject FirstChild(GameObject parent, string name)
    {
        if (parent.transform.childCount > 0)
        {
            return parent.transform.GetChild(0).gameObject;
        }
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
