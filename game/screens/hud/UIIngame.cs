namespace Pralinovia;

/// <summary>
/// Root of the in-game HUD: it passes the scene's and the turn engine's calls on to its widgets, skipping any
/// the HUD does not carry. Every widget subscribes in <see cref="Init"/> and lets go in <see cref="Clear"/>,
/// once per level; the pause button's click lives as long as the component.
/// </summary>
public sealed partial class UIIngame : Behaviour
{
    public UIClearConditions? UIClearCondition;
    public UILevelMoves? UILevelMoves;
    public UIQuit? UIQuit;
    public UIItems? UIItems;
    public UIPowerUp? UIPowerUp;
    public UIStarGauge? UIStarGauge;
    public UIIngameADBooster? UIIngameAdBooster;
    public Button? btnPause;
    public GameObject? ItemCover;

    public void Init()
    {
        UIClearCondition?.Init();
        UILevelMoves?.Init();
        UIQuit?.Init();
        UIItems?.Init();
        UIPowerUp?.Init();
        UIStarGauge?.Init();
        UIIngameAdBooster?.Init();
        SetEnable(false);
    }

    public void SetEnable(bool enable)
    {
        UIQuit?.SetEnable(enable);
        UIItems?.SetEnable(enable);
        UIIngameAdBooster?.SetEnable(enable);
        if (btnPause is not null)
        {
            btnPause.interactable = enable;
        }
    }

    /// <summary>While an item is chosen the cover shows and the quit button hides; pause stays usable.</summary>
    public void SetEnableItemMode(bool enable)
    {
        UIQuit?.SetEnableItemMode(enable);
        ItemCover?.SetActive(enable);
        UIIngameAdBooster?.SetEnable(enable);
        if (btnPause is not null)
        {
            btnPause.interactable = enable;
        }
    }

    public void Clear()
    {
        UIClearCondition?.Clear();
        UILevelMoves?.Clear();
        UIQuit?.Clear();
        UIItems?.Clear();
        UIPowerUp?.Clear();
        UIStarGauge?.Clear();
    }

    public void SetNewUserTurn() => UIPowerUp?.SetNewUserTurn();

    public void ConsoleInit()
    {
        UIClearCondition?.Init();
        UILevelMoves?.Init();
    }

    public void ConsoleClear()
    {
        UIClearCondition?.Clear();
        UILevelMoves?.Clear();
    }

    protected override void Start()
    {
        if (btnPause is not null)
        {
            btnPause.Clicked += OnPause;
        }
    }

    protected override void OnDestroy()
    {
        if (btnPause is not null)
        {
            btnPause.Clicked -= OnPause;
        }
    }

    private void OnPause()
    {
        AppEventAnalytics.LogPauseButton(GameDataManager.Instance.userData.BasicData.level.Value);
        if (Game.HasInstance)
        {
            Game.Instance.GameEngine?.RequestOpenQuitPopup();
        }
    }
}
