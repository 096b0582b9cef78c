/*
 * Shows moves, level and combo as text, copied from GameState. Init subscribes and draws the
 * starting values; the move and combo handlers then read the new value from GameState whenever
 * their event is raised. Clear unsubscribes and puts question marks in place of the moves and the
 * level until the next Init.
 */
namespace Pralinovia;

/// <summary>The moves left, the level number and the combo count of the HUD, following the level state's events.</summary>
public sealed class UILevelMoves : Behaviour
{
    public const string LEVEL_PREFIX = "Lv.";
    public const string UNKNOWN = "?";

    public int intCurrentMoves;
    public int intCurrentLevel;
    public RichTextLabel? textLevel;
    public RichTextLabel? textMove;
    public RichTextLabel? textCombo;
    public int intCurrentCombo;
    /// <summary>
    /// True while both handlers are attached; RegisterRelatedEvents alone changes it.
    /// </summary>
    private bool _bEventRegistered;

    public void Init()
    {
        RegisterRelatedEvents(true);
        var state = GameState.Instance;
        intCurrentMoves = state.CurrentMove;
        intCurrentLevel = state.CurrentLevel;
        SetText(textMove, intCurrentMoves.ToString());
        SetText(textLevel, LEVEL_PREFIX + intCurrentLevel);
        SetText(textCombo, "0");
    }

    public void Clear()
    {
        RegisterRelatedEvents(false);
        SetText(textMove, UNKNOWN);
        SetText(textLevel, UNKNOWN);
    }

    public void RegisterRelatedEvents(bool enabled)
    {
        // Asking for the state already held does nothing, so a repeated Init cannot attach the
        // handlers twice, which would run them twice per event, and a Clear without an Init is
        // harmless.
        if (enabled == _bEventRegistered)
        {
            return;
        }
        _bEventRegistered = enabled;
        var state = GameState.Instance;
        if (enabled)
        {
            state.MOVE_CHANGED += OnChangeMove;
            state.COMBO_CHANGED += OnChangeCombo;
        }
        else
        {
            // The handlers come off whichever instance GameState.Instance returns now, so Clear
            // has to run while that is still the one Init subscribed to.
            state.MOVE_CHANGED -= OnChangeMove;
            state.COMBO_CHANGED -= OnChangeCombo;
        }
    }

    public void OnChangeMove()
    {
        intCurrentMoves = GameState.Instance.CurrentMove;
        SetText(textMove, intCurrentMoves.ToString());
    }

    public void OnChangeCombo()
    {
        intCurrentCombo = GameState.Instance.CurrentCombo;
        SetText(textCombo, intCurrentCombo.ToString());
    }

    public void OnChangeLevel()
    {
        intCurrentLevel = GameState.Instance.CurrentLevel;
        SetText(textLevel, LEVEL_PREFIX + intCurrentLevel);
    }

    public void SetEnable(bool enable) { }

    public void SetEnableItemMode(bool enable) { }

    private static void SetText(RichTextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
