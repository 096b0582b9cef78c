namespace Pralinovia;

/// <summary>The slide that tells the player the board has no move left; it leaves downwards and fails the level.</summary>
public sealed partial class PopupNoPossibleMoves : AbstractPopup, IEnginePopup
{
    public GameObject? slidePanel;

    private Action? _onClose;

    public void Set(Action onClose) => _onClose = onClose;

    public override void AndroidBackButton() { }

    protected override void Start()
    {
        if (slidePanel is not null)
        {
            StartCoroutine(SlideMotion.Run(this, slidePanel.transform, -1f, null, Close));
        }
        else
        {
            Close();
        }
    }

    public void Close()
    {
        var d = _onClose;
        _onClose = null;
        d?.Invoke();
        Hide();
    }
}
