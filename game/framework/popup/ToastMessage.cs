namespace Quorvint;

/// <summary>Short notices in a toast at the bottom of the screen; each request shows its own text, in order.</summary>
public sealed class ToastMessage : SingletonForGameObject<ToastMessage>
{
    private string _strToast = string.Empty;

    /// <summary>The text of the last toast asked for.</summary>
    public string lastToast => _strToast;

    protected override void QuorvintAwake() => base.QuorvintAwake();

    /// <summary>Queues the text as a short toast and returns at once.</summary>
    public void ShowToast(string strToast)
    {
        _strToast = strToast;
        Toast.Show(strToast);
    }
}
