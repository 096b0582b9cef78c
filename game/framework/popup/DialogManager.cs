namespace Quorvint;

/// <summary>
/// The system alert dialog with one or two buttons. With two, the left-labelled (positive) button reports
/// false and the right-labelled (negative) one true.
/// </summary>
public sealed class DialogManager : Singleton<DialogManager>
{
    public void ShowTwoButton(string strMessage, Action<bool>? del, string strLeftButton, string strRightButton)
        => ShowTwoButton(string.Empty, strMessage, del, strLeftButton, strRightButton);

    public void ShowTwoButton(string strTitle, string strMessage, Action<bool>? del, string strLeftButton,
        string strRightButton)
    {
        var holder = new DialogHolder(del, null);
        AlertDialog.Show(strTitle, strMessage, strLeftButton, strRightButton, holder.OnTwoButton);
    }

    public void ShowOneButton(string strMessage, Action? del, string strButton)
        => ShowOneButton(string.Empty, strMessage, del, strButton);

    public void ShowOneButton(string strTitle, string strMessage, Action? del, string strButton)
    {
        var holder = new DialogHolder(null, del);
        AlertDialog.Show(strTitle, strMessage, strButton, null, holder.OnOneButton);
    }

    /// <summary>Keeps the caller's action until the player answers.</summary>
    private sealed class DialogHolder(Action<bool>? two, Action? one)
    {
        // The dialog reports true for its positive button, which callers know as "not the right-hand one".
        public void OnTwoButton(bool positive) => two?.Invoke(!positive);

        public void OnOneButton(bool positive) => one?.Invoke();
    }
}
