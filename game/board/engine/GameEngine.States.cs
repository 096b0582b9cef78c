/*
 * Enters the states of the level's turn machine: each method writes _enumEngineState, then starts
 * the skill, effect, popup or board work whose end StepState waits for. Some entries pass straight
 * on to another when there is nothing to wait for, so the state on return may differ from the one
 * first written. SetStateUserTurn is the hub that sends a level to its finale, its out-of-moves
 * end, a shuffle or the player. Entries that open a popup raise _bPopupOpened, and StepState holds
 * them until it is lowered again.
 */
namespace Pralinovia;

// State entries: each sets its state and starts what the state needs.
public partial class GameEngine
{
    public void SetStateShowingGravity()
    {
        _enumEngineState = E_EngineState.SHOWINGGRAVITY;
        if (_board is not null)
        {
            GameSkillManager.Instance.AddShowingGravitySkill(_board);
        }
    }

    public void SetStateShowingStartSlide()
    {
        _enumEngineState = E_EngineState.SHOWINGSTARTSLIDE;
        // Raised before the popup is opened: if the completion callback ran inside OpenPopup and
        // lowered the flag, raising it afterwards would leave StableAndClosed false and the level
        // stuck here.
        _bPopupOpened = true;
        OpenPopup(E_Resource.UIPrePlay, CustomShowStartPopupCompleted);
    }

    /// <summary>The power-up choice only when the level enables a slot; otherwise straight to the pre-drop.</summary>
    public void SetStateShowingSelectPowerupPopup()
    {
        _enumEngineState = E_EngineState.SELECTPOWERUP;
        if (GameState.Instance.totalPowerupCounts > 0)
        {
            _bPopupOpened = true;
            OpenPopup(E_Resource.PopupPowerUpSelect, CustomShowSelectPowerupPopupComplete);
        }
        else
        {
            // No popup flag is raised on this path, and the engine is in PREDROP before the call
            // returns.
            SetStatePreDrop();
        }
    }

    public void SetStatePreDrop()
    {
        _enumEngineState = E_EngineState.PREDROP;
        _board?.CheckPreDrop();
    }

    /// <summary>Places waiting boosters with their slide; with nothing to place the first turn starts at once.</summary>
    public void SetStateApplyBooster()
    {
        _enumEngineState = E_EngineState.APPLYBOOSTER;
        var state = GameState.Instance;
        // Nothing waits when the boosters were applied and the list is empty, or when none of the
        // three flags is set. With booster_2 set and boosterApplied true, one entry left in the
        // list still opens the slide; with all three flags false the list is not considered.
        bool nothingWaits = (state.boosterApplied && state.boosters.Count == 0)
            || !(state.booster_1 || state.booster_2 || state.booster_3);
        if (nothingWaits)
        {
            SetStateApplyBoosterComplete();
            return;
        }
        _bPopupOpened = true;
        OpenPopup(E_Resource.UIRewardBooster, CustomShowBoosterPopupCompleted);
        if (_board is not null)
        {
            GameSkillManager.Instance.AddApplyBoosterSkill(_board);
        }
    }

    /// <summary>The first turn of a level does not reshuffle a board that offers a move; a booster granted later may.</summary>
    public void SetStateApplyBoosterComplete()
    {
        EnableUI(true);
        SetStateUserTurn(GameState.Instance.isFirstUserturnStarted);
    }

    public void SetStateUserTurn(bool softsuffleallowed)
    {
        // Tested before the move count, so a last move that also reaches the goal wins the level
        // instead of failing it.
        if (CheckLevelClear())
        {
            SetStatePreFinale();
            return;
        }
        var state = GameState.Instance;
        if (state.CurrentMove == 0)
        {
            // END has no case in StepState, so the failure is reported once; it is set before the
            // handler so that a state chosen by the handler stands.
            _enumEngineState = E_EngineState.END;
            CustomHandleOutOfMoveFailGame();
            return;
        }
        _enumEngineState = E_EngineState.USERTURN;
        EnableUI(true);
        _board?.ResetObstacles();
        // SetStateApplyBoosterComplete passes this flag on as its shuffle permission, so it has to
        // stay false until the first turn has really begun.
        state.isFirstUserturnStarted = true;
        state.bringdownCollectedAtThisTurn = false;
        state.IsItemTurn = false;
        _scene?.SetNewUserTurn();
        if (_board is null || _moduleHint is null)
        {
            return;
        }
        // SetHint answers whether a hint was found. Without one the shuffle is forced, whatever
        // softsuffleallowed says; with one, the board is shuffled only for the test flag or when
        // the caller allows it and ShuffleUtil asks for it.
        if (_moduleHint.SetHint(_board))
        {
            if (_suffleTest)
            {
                // Lowered before the shuffle, because the shuffle ends in another user turn, which
                // would otherwise shuffle again without end.
                _suffleTest = false;
                _moduleHint.SetDirty();
                SetStateShowingShuffleSlide();
            }
            else if (softsuffleallowed && ShuffleUtil.CheckSuffleNessesary(_board))
            {
                _moduleHint.SetDirty();
                SetStateShowingShuffleSlide();
            }
            else
            {
                _moduleHint.StartHint();
            }
        }
        else
        {
            _moduleHint.SetDirty();
            SetStateShowingShuffleSlide();
        }
    }

    public void SetStateSystem()
    {
        _enumEngineState = E_EngineState.SYSTEM;
        _board?.RunSystem();
    }

    public void SetStateObstacleTurn()
    {
        _enumEngineState = E_EngineState.OBSTACELTURN;
        // The result is ignored here. StepState calls RunObstacle again once the board is stable
        // and leaves the state only when that call returns false.
        _board?.RunObstacle();
    }

    public void SetStatePreUserTurnObstacleTurn()
    {
        _enumEngineState = E_EngineState.PREUSERTURNOBSTACLETURN;
        // An item turn skips these obstacles but still passes through the state; IsItemTurn is
        // lowered again at the next user turn.
        if (!GameState.Instance.IsItemTurn)
        {
            _board?.RunPreUserTurnObstacles();
        }
    }

    /// <summary>The toast holds the engine only when the turn ends the level or a power-up is about to fire.</summary>
    public void SetStateShowingComboToastEffect()
    {
        _enumEngineState = E_EngineState.SHOWINGCOMBOTOASTEFFECT;
        var state = GameState.Instance;
        var slot = state.PowerupSlotData;
        bool wait = CheckLevelClear() || state.CurrentMove == 0 || (slot is not null && slot.IsPowerUpReady());
        GameSceneEffectManager.Instance.AddComboToastEffect(state.CurrentCombo, wait);
        // Reset only after the toast has been given the count; reversed, it would show a combo of
        // 0.
        state.CurrentCombo = 0;
        state.isCountingCombo = false;
    }

    public void SetStateApplyPowerup()
    {
        _enumEngineState = E_EngineState.APPLYPOWERUP;
        var slot = GameState.Instance.PowerupSlotData;
        if (slot is not null && slot.IsPowerUpReady())
        {
            // The state stays APPLYPOWERUP while the power-up plays out, and StepState opens the
            // user turn once the board is stable. With nothing ready, the turn opens in this same
            // call.
            slot.ApplyPowerUp();
        }
        else
        {
            SetStateUserTurn(true);
        }
    }

    public void SetStateShowingShuffleSlide()
    {
        _enumEngineState = E_EngineState.SHOWINGSHUFFLESLIDE;
        GameSceneEffectManager.Instance.AddShuffleEffect();
    }

    /// <summary>Re-deals; when that fails, falls back to any hint, else to the no-possible-moves end.</summary>
    public void SetStateShuffle()
    {
        _enumEngineState = E_EngineState.SHUFFLE;
        if (ShuffleUtil.Shuffle(_board))
        {
            return;
        }
        if (_board is not null && _moduleHint is not null && _moduleHint.SetHint(_board))
        {
            // False keeps the soft shuffle check out of this turn; with true, a board that
            // ShuffleUtil still finds wanting would go back to the shuffle slide and could circle
            // between the two states.
            SetStateUserTurn(false);
            return;
        }
        GameSoundManager.Instance.PlaySFX(E_SoundType.SLIDE_SHUFFLE, 0);
        _enumEngineState = E_EngineState.SHOWINGNOPOSSIBLEMOVESLIDE;
        _bPopupOpened = true;
        OpenPopup(E_Resource.PopupNoPossibleMoves, CustomShowNoPossibleMoveSlideCompleted);
    }

    public void SetStatePreFinale()
    {
        _enumEngineState = E_EngineState.PREFINALE;
        _scene?.PlayFinaleBGM();
        GameSceneEffectManager.Instance.AddLevelClearEffect();
    }

    public void SetStateFinale()
    {
        _enumEngineState = E_EngineState.FINALE;
        if (_board is not null)
        {
            GameSkillManager.Instance.AddFinaleSkill(_board);
        }
    }

    /// <summary>An item turn joins the end-of-turn sequence at the obstacle turn: no belts, no move spent.</summary>
    public void SetStateItemComplete()
    {
        // Leaves ITEM first, so the ITEM case, which tests _currentItem, is no longer active when
        // that field is cleared below. The obstacles' first run also comes before the item
        // bookkeeping of the next two calls.
        SetStateObstacleTurn();
        GameState.Instance.ItemExecuteComplete();
        GameItemManager.Instance.CompleteCurrentItem();
        _currentItem = null;
    }

    public void SetStateShowingQuitPopup()
    {
        _enumEngineState = E_EngineState.SHOWINGQUITPOPUP;
        _bPopupOpened = true;
        var popup = FindPopup(E_Resource.UISettings);
        // The settings popup takes an extra argument and so has its own interface instead of going
        // through OpenPopup. When the popup found does not implement it, CompleteWithoutPopup gets
        // the same callback.
        if (popup is ISettingsPopup settings)
        {
            settings.SetGame(true, CustomShowQuitPopupCompleted);
        }
        else
        {
            CompleteWithoutPopup(popup, E_Resource.UISettings, CustomShowQuitPopupCompleted);
        }
    }

    public void SetStateShowingItemShopPopup(GameItemBase.E_ItemsType itemIdx)
    {
        _enumEngineState = E_EngineState.SHOWINGITEMSHOPPOPUP;
        _bPopupOpened = true;
        var popup = FindPopup(E_Resource.UIBoostshop);
        if (popup is IBoostShopPopup shop)
        {
            shop.Set((int)itemIdx, CustomShowItemShopPopupCompleted);
        }
        else
        {
            CompleteWithoutPopup(popup, E_Resource.UIBoostshop, CustomShowItemShopPopupCompleted);
        }
    }
}
