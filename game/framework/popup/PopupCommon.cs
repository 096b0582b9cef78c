/*
 * Shows a message with buttons and reports the answer through stored actions. A caller shows the
 * popup, then a Set or SetType call stores the actions and goes through SetPopup, which turns on
 * the panel for _eSize and the buttons for _eButtonCurrent. There are two ways out: Hide runs the
 * close action, while a row button goes through PressRowButton and runs only its own. Both hide
 * the popup first and empty the action's field before calling it, so an action may show and
 * configure this same popup again.
 */
using System.Collections;

namespace Quorvint;

/// <summary>
/// The framework's message popup: one text, a small or a large layout, a row of buttons of one of five kinds,
/// a close button and an optional closing after a delay. It is made once and kept; <see cref="Show"/> clears
/// the four actions, so a caller configures it with one of the setters after showing it.
/// </summary>
public sealed partial class PopupCommon : AbstractPopup
{
    public enum E_Size
    {
        SMALL = 0,
        LARGE = 1,
    }

    /// <summary>
    /// OK and RETRY use the same single button and differ only in its caption; the two CANCEL kinds
    /// show the pair, with cancel on the left, and differ in the caption of the right one.
    /// </summary>
    public enum E_Button
    {
        NONE = 0,
        OK = 1,
        RETRY = 2,
        CANCEL_OK = 3,
        CANCEL_RETRY = 4,
    }

    public GameObject? smallObject;
    public GameObject? largeObject;
    public RichTextLabel? descText;
    public Button? buttonSmallX;
    public Button? buttonLargeX;
    public Button? buttonSmallOne;
    public TextLabel? textSmallOne;
    public Button? buttonSmallCancel;
    public TextLabel? textSmallCancel;
    public Button? buttonSmallApply;
    public TextLabel? textSmallApply;
    public Button? buttonLargeOne;
    public TextLabel? textLargeOne;
    public Button? buttonLargeCancel;
    public TextLabel? textLargeCancel;
    public Button? buttonLargeApply;
    public TextLabel? textLargeApply;
    private E_Button _eButtonCurrent;
    private E_Size _eSize;
    private Action? _onClose;
    /// <summary>
    /// The three row actions are independent of the button kind: a setter fills only the ones it
    /// takes, and an action whose button is hidden waits unused until Show clears it or a setter
    /// replaces it.
    /// </summary>
    private Action? _onOneButton;
    private Action? _onLeftButton;
    private Action? _onRightButton;

    public E_Button buttonType => _eButtonCurrent;

    public E_Size size => _eSize;

    private Button? buttonX => _eSize == E_Size.LARGE ? buttonLargeX : buttonSmallX;

    /// <summary>
    /// Like its neighbours, this picks the control by _eSize at each read, so _eSize has to be set
    /// before a button or caption is touched, or the change lands on the hidden panel.
    /// </summary>
    private Button? buttonOne => _eSize == E_Size.LARGE ? buttonLargeOne : buttonSmallOne;

    private Button? buttonCancel => _eSize == E_Size.LARGE ? buttonLargeCancel : buttonSmallCancel;

    private Button? buttonApply => _eSize == E_Size.LARGE ? buttonLargeApply : buttonSmallApply;

    private TextLabel? textOne => _eSize == E_Size.LARGE ? textLargeOne : textSmallOne;

    private TextLabel? textCancel => _eSize == E_Size.LARGE ? textLargeCancel : textSmallCancel;

    private TextLabel? textApply => _eSize == E_Size.LARGE ? textLargeApply : textSmallApply;

    protected override void QuorvintAwake()
    {
        base.QuorvintAwake();
        // Handlers of both panels are attached once, here, because the object is kept between
        // uses; attaching them in Show would run them once more per showing.
        Attach(buttonSmallX, Hide);
        Attach(buttonLargeX, Hide);
        Attach(buttonSmallOne, OnOneButton);
        Attach(buttonLargeOne, OnOneButton);
        Attach(buttonSmallCancel, OnLeftButton);
        Attach(buttonLargeCancel, OnLeftButton);
        Attach(buttonSmallApply, OnRightButton);
        Attach(buttonLargeApply, OnRightButton);
        // The base Awake sets this to true just before calling this method. Left so, the first
        // hide would deactivate the object, and QuorvintOnDisable would take it out of the manager
        // and destroy it.
        destroyAfterUse = false;
    }

    public override void Show()
    {
        base.Show();
        // base.Show has already fired delegateOnShow by now, so actions set from inside that
        // delegate are cleared here as well; configure the popup after Show returns.
        _onClose = null;
        _onOneButton = null;
        _onLeftButton = null;
        _onRightButton = null;
    }

    /// <summary>Closes through the close button, the back key or the delayed close: sound, hide, then the close action.</summary>
    public override void Hide()
    {
        PlayButtonSound();
        // This also fires delegateOnHide and shows nextPopup, so both come before the close
        // action.
        HideImmediately();
        var close = _onClose;
        // Emptied before the call: if the action shows this popup again with a new close action,
        // clearing afterwards would wipe the new one.
        _onClose = null;
        close?.Invoke();
    }

    /// <summary>A message with an OK button in the small layout, without actions.</summary>
    public PopupCommon Set(string strDesc)
    {
        _onClose = null;
        _onOneButton = null;
        SetText(strDesc);
        Configure(E_Size.SMALL, E_Button.OK);
        return this;
    }

    public PopupCommon SetText(string str)
    {
        if (descText is not null)
        {
            descText.text = str;
        }
        return this;
    }

    public PopupCommon Set(E_Size eSize, E_Button eButtonType, Action? delegateOnOneButton, Action? delegateOnClose)
    {
        // Meant for the kinds with a single button; the left and right actions are not touched.
        _onOneButton = delegateOnOneButton;
        _onClose = delegateOnClose;
        Configure(eSize, eButtonType);
        return this;
    }

    /// <summary>No buttons but the close button; the popup closes itself after <paramref name="fCloseTime"/> seconds.</summary>
    public PopupCommon Set(E_Size eSize, float fCloseTime, Action? delegateOnClose)
    {
        _onClose = delegateOnClose;
        _eSize = eSize;
        _eButtonCurrent = E_Button.NONE;
        SetPopup();
        // The timer starts only on an active object. If this is called before Show, the layout is
        // set but the popup does not close by itself.
        if (gameObject.activeInHierarchy)
        {
            StartCoroutine(CloseAfter(fCloseTime));
        }
        return this;
    }

    public PopupCommon Set(E_Size eSize, E_Button eButtonType, Action? delegateOnLeftButton,
        Action? delegateOnRightButton, Action? delegateOnClose)
    {
        // Meant for the two CANCEL kinds: left belongs to the cancel button, right to the apply
        // button.
        _onLeftButton = delegateOnLeftButton;
        _onRightButton = delegateOnRightButton;
        _onClose = delegateOnClose;
        Configure(eSize, eButtonType);
        return this;
    }

    public void SetType(string strText) => Set(strText);

    /// <summary>One button whose action also runs when the popup is closed otherwise.</summary>
    public void SetType(string strText, Action? onOneButton) => SetType(strText, onOneButton, onOneButton);

    public void SetType(string strText, Action? onOkButton, Action? onCloseButton)
    {
        SetText(strText);
        // A press on OK does not run the close action, so passing the same action for both, as the
        // two-argument overload does, runs it once per closing and not twice.
        _onOneButton = onOkButton;
        _onClose = onCloseButton;
        Configure(E_Size.SMALL, E_Button.OK);
    }

    /// <summary>
    /// For example, LARGE with CANCEL_RETRY turns the large panel on, hides its single button,
    /// shows its pair and captions them cancel and retry.
    /// </summary>
    private void Configure(E_Size eSize, E_Button eButtonType)
    {
        _eSize = eSize;
        _eButtonCurrent = eButtonType;
        SetPopup();
        SetPopupTwoButtonText(eButtonType);
    }

    private void SetPopup()
    {
        switch (_eSize)
        {
            case E_Size.SMALL:
                smallObject?.SetActive(true);
                largeObject?.SetActive(false);
                break;
            case E_Size.LARGE:
                smallObject?.SetActive(false);
                largeObject?.SetActive(true);
                break;
            default:
                // An unknown size leaves panels, label and buttons as they were.
                return;
        }
        PlaceText();
        switch (_eButtonCurrent)
        {
            case E_Button.OK:
            case E_Button.RETRY:
                SetShown(buttonOne, true);
                SetShown(buttonCancel, false);
                SetShown(buttonApply, false);
                break;
            case E_Button.CANCEL_OK:
            case E_Button.CANCEL_RETRY:
                SetShown(buttonOne, false);
                SetShown(buttonCancel, true);
                SetShown(buttonApply, true);
                break;
            case E_Button.NONE:
                SetShown(buttonOne, false);
                SetShown(buttonCancel, false);
                SetShown(buttonApply, false);
                break;
        }
    }

    private void SetPopupTwoButtonText(E_Button eButtonType)
    {
        // Captions are written at each configuration because the buttons are reused: an OK popup
        // after a RETRY one would otherwise still read retry. NONE has no caption to write.
        switch (eButtonType)
        {
            case E_Button.OK:
                SetCaption(textOne, Table_stringtableRow.OK);
                break;
            case E_Button.RETRY:
                SetCaption(textOne, Table_stringtableRow.RETRY);
                break;
            case E_Button.CANCEL_OK:
                SetCaption(textCancel, Table_stringtableRow.CANCEL);
                SetCaption(textApply, Table_stringtableRow.OK);
                break;
            case E_Button.CANCEL_RETRY:
                SetCaption(textCancel, Table_stringtableRow.CANCEL);
                SetCaption(textApply, Table_stringtableRow.RETRY);
                break;
        }
    }

    private void OnOneButton() => PressRowButton(ref _onOneButton);

    private void OnLeftButton() => PressRowButton(ref _onLeftButton);

    private void OnRightButton() => PressRowButton(ref _onRightButton);

    /// <summary>A row button hides the popup without the close action, then runs its own action once.</summary>
    private void PressRowButton(ref Action? action)
    {
        PlayButtonSound();
        if (PopupManager.HasInstance)
        {
            // The manager is asked first, by template number; IsHide below then tells whether this
            // object still needs hiding.
            PopupManager.Instance.HideImmediately(E_Resource.PopupCommon);
        }
        if (!IsHide())
        {
            // Shown outside the manager (placed by hand): hide it directly.
            HideImmediately();
        }
        var a = action;
        // The ref parameter lets this empty the caller's field, and doing it before the call keeps
        // an action that the callback sets anew.
        action = null;
        a?.Invoke();
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return YieldInstructionCache.WaitForSeconds(seconds);
        // Goes through Hide, so a timed closing plays the sound and runs the close action just as
        // the close button does.
        Hide();
    }

    private static void PlayButtonSound()
    {
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.sfx.Play(E_SFX.button);
        }
    }

    private static void SetCaption(TextLabel? label, int row)
    {
        if (label is not null)
        {
            label.text = Caption(row);
        }
    }

    /// <summary>The button caption of a string-table row in the display language.</summary>
    private static string Caption(int row)
    {
        // A missing manager, table or row falls through to the fixed words below, where a row
        // other than CANCEL or RETRY reads OK.
        if (TableManager.HasInstance && TableManager.Instance.stringtable is not null)
        {
            var r = TableManager.Instance.GetstringtableRow(row);
            if (r is not null)
            {
                return r.GetLocalString();
            }
        }
        // Before the tables load (or when they failed) the buttons still need a word.
        return row switch
        {
            Table_stringtableRow.CANCEL => "Cancel",
            Table_stringtableRow.RETRY => "Retry",
            _ => "OK",
        };
    }

    private static void SetShown(Button? button, bool shown) => button?.gameObject.SetActive(shown);

    private static void Attach(Button? button, Action handler)
    {
        if (button is not null)
        {
            // Adds a handler without removing an earlier one, so call it once per button and
            // handler.
            button.Clicked += handler;
        }
    }
}
