/*
 * Trades coins for extra moves and reports back when the offer ends. Start connects the buttons
 * and binds the goal widgets to the current targets. A successful purchase and a cancel both end
 * in Close, which runs the callback from Set and then hides the popup. The callback has no
 * argument, so its receiver can tell a purchase only from the changed state, such as CurrentMove.
 */
namespace Pralinovia;

/// <summary>
/// The older out-of-moves offer: five more moves for 150 coins, with the goals still open; too few coins
/// opens the older coin shop and leaves this popup open. Nothing in the game opens it.
/// </summary>
public sealed partial class PopupIngameOutOfMoves : AbstractPopup
{
    public const int PRICE = 150;
    public const int EXTRA_MOVES = 5;

    public Button? btnAddMoves;
    public Button? btnClose;
    public Transform? conditionsContainer;
    public TextLabel? textTopCoin;
    public Image? imageBlocker;
    public List<ClearCondition> _listClearConditions = new();

    private Action? _onClose;
    /// <summary>
    /// Holds just the widgets that Start bound to a goal, so that destruction clears those and no
    /// others.
    /// </summary>
    private readonly List<ClearCondition> _listClearCondtionsInUse = new();

    protected override void Start()
    {
        if (btnAddMoves is not null)
        {
            btnAddMoves.Clicked += OnClickAddMoves;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked += OnClickCancel;
        }
        // All widgets are hidden first, so with two goals and four widgets the last two stay out
        // of sight.
        foreach (var widget in _listClearConditions)
        {
            widget.gameObject.SetActive(false);
        }
        var goals = GameState.Instance.collectTargets;
        // Stops at the shorter list and accepts missing goals: six goals with four widgets show
        // the first four.
        for (int i = 0; goals is not null && i < goals.Count && i < _listClearConditions.Count; i++)
        {
            var widget = _listClearConditions[i];
            widget.gameObject.SetActive(true);
            widget.Init(goals[i]);
            _listClearCondtionsInUse.Add(widget);
        }
    }

    public void Set(Action? onClose) => _onClose = onClose;

    public override void Show()
    {
        base.Show();
        LobbyKit.FadeInBlocker(imageBlocker, this);
        ScreenPopups.PlayInGame(E_SoundType.OUTOFMOVE);
    }

    public void OnClickAddMoves()
    {
        var coin = GameDataManager.Instance.userData.BasicData.coin;
        // Exactly 150 coins are enough and leave 0; 149 open the shop instead.
        if (coin.Value < PRICE)
        {
            // The empty callback means that closing the shop does not resume the purchase; the
            // player has to tap Add moves again.
            ScreenPopups.Open<PopupCoinShop>(E_Resource.PopupCoinShop)?.Set(static () => { });
            return;
        }
        coin.Value -= PRICE;
        // Added before Close, so the callback already sees the new move count.
        GameState.Instance.CurrentMove += EXTRA_MOVES;
        Close();
    }

    public void OnClickCancel() => Close();

    public void Close()
    {
        if (IsHide())
        {
            return;
        }
        ScreenPopups.PlayTap();
        // Emptied before the call, so a callback that calls Close again cannot run itself twice.
        // It runs before Hide, unlike the coin shop's callback.
        var done = _onClose;
        _onClose = null;
        done?.Invoke();
        Hide();
    }

    protected override void QuorvintOnDestroy()
    {
        base.QuorvintOnDestroy();
        foreach (var widget in _listClearCondtionsInUse)
        {
            widget.Clear();
            widget.gameObject.SetActive(false);
        }
        _listClearCondtionsInUse.Clear();
        if (btnAddMoves is not null)
        {
            btnAddMoves.Clicked -= OnClickAddMoves;
        }
        if (btnClose is not null)
        {
            btnClose.Clicked -= OnClickCancel;
        }
    }
}
