namespace Pralinovia;

/// <summary>
/// The hub of one level's state: moves, score, combo, goals, boosters, the selected item and the chosen
/// power-up, with change events so the HUD never polls. It holds references only; the level, the goals and
/// the board belong to whoever made them. The partial files hold the goal bookkeeping and the colour picks.
/// </summary>
public partial class GameState : SingletonForGameObject<GameState>
{
    public const int POWERUP_SLOT_COUNT = 4;
    public const char POWERUP_SLOT_ON = '1';

    public GameLevelData? leveldata;
    public List<CollectData> collectTargets = new();
    public string[] scores = [];
    public Board? board;
    public int maxrow;
    public int minrow;
    public int maxcol;
    public int mincol;
    public bool IsBoardFreeze;
    public bool IsLevelStarted;
    public bool isFirstUserturnStarted;
    public bool IsItemTurn;

    public bool isBringDownLevel;
    public int bringdownMax;
    public int bringdownRemain;
    public int bringdownCountOnBoard;
    public bool bringdownCollectedAtThisTurn;

    public bool isJackInTheBoxLevel;
    public int jackintheboxRemain;

    public bool booster_1;
    public bool booster_2;
    public bool booster_3;
    public bool boosterApplied;
    public List<E_Blocktype> boosters;
    public int boosterFlag;

    public bool isCountingCombo;
    public int totalPowerupCounts;

    private int _intCurrentMove;
    private int _intCurrentLevel;
    private int _intCurrentCombo;
    private int _intCurrentScore;
    private PowerUpSlotData? _powerupSlotData;
    private int _intCurrentRewardCoin;
    private GameItemBase.E_ItemsType _enumSelectedItem = GameItemBase.E_ItemsType.NONE;
    private string _strPowerup = string.Empty;
    private bool[] _listBPowerupEnabled = new bool[POWERUP_SLOT_COUNT];

    public event Action? MOVE_CHANGED;
    public event Action? LEVEL_CHANGED;
    public event Action? COMBO_CHANGED;
    public event Action? SCORE_CHANGED;
    public event Action? POWERUP_SELECTED;
    public event Action? REWARDCOIN_CHANGED;
    public event Action? ITEM_SELECTED;
    public event Action? ITEM_CANCELED;
    public event Action? ITEM_COMPLETED;

    public GameState()
    {
        isBringDownLevel = true;
        boosters = new List<E_Blocktype>();
    }

    public int CurrentMove
    {
        get => _intCurrentMove;
        set
        {
            _intCurrentMove = value;
            MOVE_CHANGED?.Invoke();
        }
    }

    public int CurrentLevel
    {
        get => _intCurrentLevel;
        set
        {
            _intCurrentLevel = value;
            LEVEL_CHANGED?.Invoke();
        }
    }

    /// <summary>Ignores every write while combo counting is off: cascades then neither raise nor announce it.</summary>
    public int CurrentCombo
    {
        get => _intCurrentCombo;
        set
        {
            if (!isCountingCombo)
            {
                return;
            }
            _intCurrentCombo = value;
            COMBO_CHANGED?.Invoke();
        }
    }

    public int CurrentScore
    {
        get => _intCurrentScore;
        set
        {
            _intCurrentScore = value;
            SCORE_CHANGED?.Invoke();
        }
    }

    public PowerUpSlotData? PowerupSlotData
    {
        get => _powerupSlotData;
        set
        {
            _powerupSlotData = value;
            POWERUP_SELECTED?.Invoke();
        }
    }

    public int CurrentRewardCoin
    {
        get => _intCurrentRewardCoin;
        set
        {
            _intCurrentRewardCoin = value;
            REWARDCOIN_CHANGED?.Invoke();
        }
    }

    /// <summary>NONE announces a cancel, any other value a selection; neither compares with the old value.</summary>
    public GameItemBase.E_ItemsType CurrentItem
    {
        get => _enumSelectedItem;
        set
        {
            _enumSelectedItem = value;
            if (value == GameItemBase.E_ItemsType.NONE)
            {
                ITEM_CANCELED?.Invoke();
            }
            else
            {
                ITEM_SELECTED?.Invoke();
            }
        }
    }

    /// <summary>One character per power-up slot; a '1' switches the slot on. Characters past the four slots are ignored.</summary>
    public string Powerup
    {
        get => _strPowerup;
        set
        {
            _strPowerup = value ?? string.Empty;
            _listBPowerupEnabled = new bool[POWERUP_SLOT_COUNT];
            totalPowerupCounts = 0;
            int n = Math.Min(_strPowerup.Length, POWERUP_SLOT_COUNT);
            for (int i = 0; i < n; i++)
            {
                if (_strPowerup[i] == POWERUP_SLOT_ON)
                {
                    _listBPowerupEnabled[i] = true;
                    totalPowerupCounts++;
                }
            }
        }
    }

    public bool[] ListPowerupEnabled => _listBPowerupEnabled;

    /// <summary>Charges one of the selected item from the player's stock, then tells the HUD.</summary>
    public void ItemExecuteComplete()
    {
        GameDataManager.Instance.IngameItemConsume((int)CurrentItem);
        ITEM_COMPLETED?.Invoke();
    }
}
