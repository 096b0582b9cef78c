namespace Quorvint;

/// <summary>The game's popup manager; screens open popups with <c>PopupManager.Instance.Show&lt;T&gt;(number)</c>.</summary>
public sealed class PopupManager : PopupSingletonForGameObject<PopupManager, AbstractPopup>
{
}
