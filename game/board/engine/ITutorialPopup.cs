namespace Pralinovia;

/// <summary>The tutorial popup: shows the pages of one level from the first.</summary>
public interface ITutorialPopup : IEnginePopup
{
    void SetLevel(int level);
}
