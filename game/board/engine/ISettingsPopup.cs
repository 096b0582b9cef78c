namespace Pralinovia;

/// <summary>The settings popup as the pause button opens it during a level.</summary>
public interface ISettingsPopup
{
    void SetGame(bool isIngame, Action onClose);
}
