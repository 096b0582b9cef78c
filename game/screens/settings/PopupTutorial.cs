/*
 * Steps through tutorial pages with ShowNext, which drops the page on screen, shows the one at
 * currentIndex (a level's set) or currentGuide (the guide book), moves that index on, and hides
 * the popup once it has run past the end. The _isGuideBook flag picks the mode. Show goes before
 * SetLevel because it clears that flag; SetLevel and SetGuideBook then reset their index and show
 * the first page themselves. Both modes end in Hide, which runs the action stored by Set.
 */
namespace Pralinovia;

/// <summary>
/// Tutorials as full-screen pages. At the start of levels 1 to 6, 41 and 61 the turn engine opens it on the
/// level's pages, each turned by a tap anywhere; the settings popup opens it as a guide book turned with next
/// and closed with OK on its last page or the close button. Each opening sends one tutorial start and one end.
/// </summary>
public sealed partial class PopupTutorial : AbstractPopup, ITutorialPopup
{
    public Button[] tutorial_1 = [];
    public Button[] tutorial_2 = [];
    public Button[] tutorial_3 = [];
    public Button[] tutorial_4 = [];
    public Button[] tutorial_5 = [];
    public Button[] tutorial_6 = [];
    public Button[] tutorial_41 = [];
    public Button[] tutorial_61 = [];
    public Button? buttonGuideOk;
    public Button? buttonGuideNext;
    public Button? buttonClose;
    public Button[]? curruentTutorial;
    public Button? currentTutorialPage;
    public Transform? trsPages;
    public Button[] btnGuideNext = [];
    /// <summary>
    /// Index of the page the next ShowNext call will show, so it is one ahead of the page on
    /// screen; currentGuide works the same way.
    /// </summary>
    public int currentIndex;
    public int currentGuide;
    private Action? _onClose;
    private bool _isGuideBook;
    private Action? _showNext;
    private Action? _closeHandler;
    private Action? _okHandler;

    public bool isGuideBook => _isGuideBook;

    /// <summary>
    /// Read afresh on each use, so the start and end events carry the record's level at their own
    /// moment, not the level passed to SetLevel.
    /// </summary>
    private static int StoredLevel => GameDataManager.Instance.userData.BasicData.level.Value;

    public override void Show()
    {
        _isGuideBook = false;
        base.Show();
        AppEventAnalytics.LogTutorialStart(StoredLevel);
        buttonClose?.gameObject.SetActive(false);
        buttonGuideOk?.gameObject.SetActive(false);
        buttonGuideNext?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        _closeHandler = OnButtonClose;
        _okHandler = Hide;
        if (buttonClose is not null)
        {
            buttonClose.Clicked += _closeHandler;
        }
        if (buttonGuideOk is not null)
        {
            buttonGuideOk.Clicked += _okHandler;
        }
        if (buttonGuideNext is not null)
        {
            buttonGuideNext.Clicked += ShowNextHandler;
        }
    }

    /// <summary>
    /// Call this before SetLevel: a level without a set hides the popup inside that call, and Hide
    /// runs only the action already stored.
    /// </summary>
    public void Set(Action onClose_) => _onClose = onClose_;

    public void SetLevel(int level_)
    {
        foreach (var set in AllSets())
        {
            foreach (var page in set)
            {
                page.gameObject.SetActive(false);
            }
        }
        var chosen = SetOf(level_);
        if (chosen is null)
        {
            Hide();
            return;
        }
        curruentTutorial = chosen;
        currentIndex = 0;
        ShowNext();
    }

    public void SetGuideBook()
    {
        // Goes to the base version because this class's own Show would log a tutorial start and
        // clear the guide flag.
        base.Show();
        buttonClose?.gameObject.SetActive(true);
        currentGuide = 0;
        _isGuideBook = true;
        ShowNext();
    }

    public void ShowNext()
    {
        ScreenPopups.PlayTap();
        DropPage();
        if (_isGuideBook)
        {
            var count = trsPages?.childCount ?? 0;
            // Without trsPages the count is 0 and the guide hides at once. With three children,
            // indexes 0 and 1 offer next, index 2 offers OK, and a further call hides.
            if (currentGuide >= count)
            {
                Hide();
                return;
            }
            for (var i = 0; i < count; i++)
            {
                trsPages!.GetChild(i).gameObject.SetActive(i == currentGuide);
            }
            var last = currentGuide == count - 1;
            buttonGuideOk?.gameObject.SetActive(last);
            buttonGuideNext?.gameObject.SetActive(!last);
            if (currentGuide < btnGuideNext.Length)
            {
                var page = btnGuideNext[currentGuide];
                currentTutorialPage = page;
                if (page.targetGraphic is not null)
                {
                    // A disabled graphic catches no taps, so the guide page is turned by the
                    // buttons and gets no click handler here.
                    page.targetGraphic.enabled = false;
                }
                page.gameObject.SetActive(true);
            }
            currentGuide += 1;
            return;
        }
        var set = curruentTutorial;
        // For a set of two pages the index goes 0, 1, 2, and the tap on the second page ends here.
        // An empty set ends here on the first call.
        if (set is null || currentIndex >= set.Length)
        {
            Hide();
            return;
        }
        var next = set[currentIndex];
        currentTutorialPage = next;
        next.gameObject.SetActive(true);
        next.Clicked += ShowNextHandler;
        currentIndex += 1;
    }

    public override void Hide()
    {
        base.Hide();
        AppEventAnalytics.LogTutorialEnd(StoredLevel);
        if (buttonClose is not null && _closeHandler is not null)
        {
            buttonClose.Clicked -= _closeHandler;
        }
        DropPage();
        // Cleared before it runs, so an action that hides the popup again is not run twice, and
        // one that calls Set keeps its new action.
        var close = _onClose;
        _onClose = null;
        close?.Invoke();
    }

    private void OnButtonClose()
    {
        ScreenPopups.PlayTap();
        Hide();
    }

    private Action ShowNextHandler => _showNext ??= ShowNext;

    private void DropPage()
    {
        var page = currentTutorialPage;
        if (page is null)
        {
            return;
        }
        // Without this, a page shown again later would hold the handler twice and one tap would
        // turn two pages. Guide pages never had it, and removing an absent handler does nothing.
        page.Clicked -= ShowNextHandler;
        page.gameObject.SetActive(false);
        currentTutorialPage = null;
    }

    private Button[]? SetOf(int level) => level switch
    {
        1 => tutorial_1,
        2 => tutorial_2,
        3 => tutorial_3,
        4 => tutorial_4,
        5 => tutorial_5,
        6 => tutorial_6,
        41 => tutorial_41,
        61 => tutorial_61,
        _ => null,
    };

    /// <summary>
    /// Must yield the same arrays that SetOf can return, or the pages of a missing set would not be
    /// switched off by SetLevel.
    /// </summary>
    private IEnumerable<Button[]> AllSets()
    {
        yield return tutorial_1;
        yield return tutorial_2;
        yield return tutorial_3;
        yield return tutorial_4;
        yield return tutorial_5;
        yield return tutorial_6;
        yield return tutorial_41;
        yield return tutorial_61;
    }
}
