/*
 * Holds the turn engine's shared fields and the step that moves a level from state to state. A
 * SetState method starts some work, and a later FixedStep finds it finished and calls the next
 * one. After a swap the path runs POSTSWAP, SYSTEM, OBSTACELTURN, PREUSERTURNOBSTACLETURN,
 * SHOWINGCOMBOTOASTEFFECT, APPLYPOWERUP and back to USERTURN; an item joins it at OBSTACELTURN.
 * The path depends on _enumEngineState, _bPopupOpened and the stability of four managers, so work
 * that none of these reflects is not waited for.
 */
namespace Pralinovia;

/// <summary>
/// Drives one level from its first frame to cleared or failed. Every fixed step it ticks the board's
/// managers, then advances a machine of 30 states; nearly every state waits for a stable board (and for
/// any popup it opened to close) before it moves on. Input is read once per frame, only in a user turn
/// or while an item is selected. The partial files hold the state entries, the input, the level start
/// with its popups, and the console commands.
/// </summary>
public partial class GameEngine : Behaviour
{
    /// <summary>
    /// STANDBY, USERTURN, OUTOFMOVE, WAITFORSTABLETOSTARTFINALE, POSTFINALE, END,
    /// WAITFOREXTERNALSIGNAL and SUSPENEDEDBYSCENE have no case in StepState: the engine rests in
    /// them until other code sets a state.
    /// </summary>
    public enum E_EngineState
    {
        STANDBY = 0,
        SHOWINGGRAVITY = 1,
        SHOWINGSTARTSLIDE = 2,
        SELECTPOWERUP = 3,
        PREDROP = 4,
        TUTORIAL = 5,
        USERTURN = 6,
        POSTSWAP = 7,
        SYSTEM = 8,
        ITEM = 9,
        OUTOFMOVE = 10,
        SHOWINGSHUFFLESLIDE = 11,
        SHUFFLE = 12,
        APPLYBOOSTER = 13,
        FAKESWAP = 14,
        WAITFORSTABLETOSTARTFINALE = 15,
        PREFINALE = 16,
        POSTFINALE = 17,
        FINALE = 18,
        END = 19,
        WAITFOREXTERNALSIGNAL = 20,
        COMBINE = 21,
        OBSTACELTURN = 22,
        PREUSERTURNOBSTACLETURN = 23,
        SHOWINGNOPOSSIBLEMOVESLIDE = 24,
        SHOWINGCOMBOTOASTEFFECT = 25,
        APPLYPOWERUP = 26,
        SUSPENEDEDBYSCENE = 27,
        SHOWINGQUITPOPUP = 28,
        SHOWINGITEMSHOPPOPUP = 29,
    }

    // Scene objects shared by every level of the run.
    public static GameObject? BOARD_CONTAINER;
    public static GameObject? TOUCH_LAYER;
    public static GameObject? SWAP_EFFECT_0;
    public static GameObject? SWAP_EFFECT_1;
    public static GameObject? SWAP_EFFECT_BACK_0;
    public static GameObject? SWAP_EFFECT_BACK_1;

    public E_EngineState _enumEngineState = E_EngineState.STANDBY;
    public GameLevelData? _levelData;
    public Board? _board;
    public HintModule? _moduleHint;
    public BoardCell? _selectedBoardCell;
    public BoardCell? _bcHolding;
    public PoolItemContainer? _picCursor;
    public GameObject? _goCursor;
    public GameItemBase? _currentItem;
    /// <summary>
    /// While true, StableAndClosed holds back the states that wait for a popup. It is a single
    /// flag, not a count, so it cannot tell two open popups apart.
    /// </summary>
    public bool _bPopupOpened;
    public bool _bSuspended;
    public bool _bInited;
    public Camera? gameCamera;
    /// <summary>
    /// One-shot request for a shuffle at the next user turn that has a hint; SetStateUserTurn
    /// lowers it.
    /// </summary>
    public bool _suffleTest;

    /// <summary>
    /// May be null when a level runs without a scene, hence the ?. on each call to it here.
    /// </summary>
    private IGameEngineHost? _scene;

    static GameEngine()
    {
        // Static fields outlive a single engine object, so the reset drops references that would
        // otherwise point at objects of an earlier run. Registered in the static constructor, it
        // is added once however many engines are made.
        EngineRuntime.RegisterReset(static () =>
        {
            BOARD_CONTAINER = null;
            TOUCH_LAYER = null;
            SWAP_EFFECT_0 = null;
            SWAP_EFFECT_1 = null;
            SWAP_EFFECT_BACK_0 = null;
            SWAP_EFFECT_BACK_1 = null;
            s_missingPopupsTold.Clear();
        });
    }

    public E_EngineState EngineState => _enumEngineState;

    public Board? board => _board;

    public HintModule? hintModule => _moduleHint;

    public bool IsPopupOpened => _bPopupOpened;

    public bool IsSuspended => _bSuspended;

    protected override void FixedUpdate() => FixedStep();

    protected override void Update() => PollInput();

    /// <summary>Ticks the managers in their fixed order, then steps the state machine. Nothing at all while suspended.</summary>
    public void FixedStep()
    {
        // Suspension freezes the managers and the state together, so the level resumes in the
        // state it stopped in.
        if (_board is null || _bSuspended)
        {
            return;
        }
        float dt = Time.fixedDeltaTime;
        GameBoardManager.Instance.UpdateMe(dt);
        GameEffectManager.Instance.UpdateMe(dt);
        GameSkillManager.Instance.UpdateMe(dt);
        _board.UpdateMe(dt);
        _moduleHint?.UpdateMe(dt);
        // Runs last, so the stability tests see what the managers did in this same step; stepping
        // first would judge the board by the previous one.
        StepState();
    }

    /// <summary>Nothing moving, popping, running or flying; testing stops at the first manager that is busy.</summary>
    public bool IsBoardStable() =>
        GameBoardManager.Instance.IsStable()
        && GameSkillManager.Instance.IsStable()
        && GameEffectManager.Instance.IsStable()
        && GameSceneEffectManager.Instance.IsStable();

    public void SetSuspend(bool value) => _bSuspended = value;

    public bool CheckLevelClear() => GameState.Instance.IsCleared();

    public void EnableUI(bool enable) => _scene?.EnableUI(enable);

    /// <summary>
    /// Both conditions are needed: a popup can be open over a board at rest, and a board can still
    /// be moving after its popup has closed.
    /// </summary>
    private bool StableAndClosed() => !_bPopupOpened && IsBoardStable();

    /// <summary>
    /// Handles one case per fixed step, though the entry it calls may chain further. With no
    /// power-up slots, for example, SHOWINGSTARTSLIDE reaches PREDROP in a single step.
    /// </summary>
    private void StepState()
    {
        switch (_enumEngineState)
        {
            case E_EngineState.SHOWINGGRAVITY:
                if (IsBoardStable())
                {
                    SetStateShowingStartSlide();
                }
                break;
            case E_EngineState.SHOWINGSTARTSLIDE:
                if (StableAndClosed())
                {
                    SetStateShowingSelectPowerupPopup();
                    // The entry above has already left SHOWINGSTARTSLIDE, so this case cannot
                    // start the music a second time.
                    _scene?.PlayBGM();
                }
                break;
            case E_EngineState.SELECTPOWERUP:
                if (StableAndClosed())
                {
                    SetStatePreDrop();
                }
                break;
            case E_EngineState.PREDROP:
                if (IsBoardStable())
                {
                    // The state is written before the tutorial call, so that a state set by that
                    // call would not be overwritten.
                    _enumEngineState = E_EngineState.TUTORIAL;
                    CustomShowTutorialPopup();
                }
                break;
            case E_EngineState.TUTORIAL:
                if (StableAndClosed())
                {
                    SetStateApplyBooster();
                }
                break;
            case E_EngineState.APPLYBOOSTER:
                if (StableAndClosed())
                {
                    SetStateApplyBoosterComplete();
                }
                break;
            case E_EngineState.POSTSWAP:
                if (IsBoardStable())
                {
                    SetStateSystem();
                }
                break;
            case E_EngineState.SYSTEM:
                if (IsBoardStable())
                {
                    SetStateObstacleTurn();
                }
                break;
            case E_EngineState.OBSTACELTURN:
                // Each true from RunObstacle means another round: the engine stays here and asks
                // again when the board has settled. The stability test comes first, so no round
                // starts while the last one is still moving.
                if (IsBoardStable() && !_board!.RunObstacle())
                {
                    SetStatePreUserTurnObstacleTurn();
                }
                break;
            case E_EngineState.PREUSERTURNOBSTACLETURN:
                if (IsBoardStable())
                {
                    SetStateShowingComboToastEffect();
                }
                break;
            case E_EngineState.SHOWINGCOMBOTOASTEFFECT:
                if (IsBoardStable())
                {
                    SetStateApplyPowerup();
                }
                break;
            case E_EngineState.APPLYPOWERUP:
                if (IsBoardStable())
                {
                    SetStateUserTurn(true);
                }
                break;
            case E_EngineState.ITEM:
                // A null item or one that is not done keeps the engine in ITEM, even on a stable
                // board.
                if (_currentItem is { IsDone: true } && IsBoardStable())
                {
                    SetStateItemComplete();
                }
                break;
            case E_EngineState.COMBINE:
                // A popped bonus bomb keeps the state at COMBINE, and the next stable step looks
                // for another. Only when none is left does the turn go on as after an ordinary
                // swap.
                if (IsBoardStable() && (_board is null || !_board.CheckAndPopBonusBomb()))
                {
                    _enumEngineState = E_EngineState.POSTSWAP;
                }
                break;
            case E_EngineState.FAKESWAP:
                if (IsBoardStable())
                {
                    // A turn reopened after a fake swap passes false, so the soft shuffle check is
                    // not run for it; a board without any hint is still shuffled.
                    SetStateUserTurn(false);
                }
                break;
            case E_EngineState.SHOWINGSHUFFLESLIDE:
                if (IsBoardStable())
                {
                    SetStateShuffle();
                }
                break;
            case E_EngineState.SHUFFLE:
                if (IsBoardStable())
                {
                    SetStateUserTurn(false);
                }
                break;
            case E_EngineState.SHOWINGNOPOSSIBLEMOVESLIDE:
                if (StableAndClosed())
                {
                    // Leaving the state before reporting keeps the next fixed step from reporting
                    // the same failure again.
                    _enumEngineState = E_EngineState.END;
                    CustomHandleNoMorePossibleMoveFailGame();
                }
                break;
            case E_EngineState.PREFINALE:
                if (StableAndClosed())
                {
                    SetStateFinale();
                }
                break;
            case E_EngineState.FINALE:
                if (IsBoardStable())
                {
                    // END comes first here too, so the cleared level is handed over once.
                    _enumEngineState = E_EngineState.END;
                    CustomHandleClearGame();
                }
                break;
            // Both popups return through SetStateUserTurn, which tests the goal and the moves
            // afresh, so a change made while the popup was open counts at once.
            case E_EngineState.SHOWINGQUITPOPUP:
            case E_EngineState.SHOWINGITEMSHOPPOPUP:
                if (StableAndClosed())
                {
                    SetStateUserTurn(false);
                }
                break;
            default:
                break;
        }
    }
}
