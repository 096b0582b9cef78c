namespace Pralinovia;

// Banners over the scene: the combo praise, the shuffle and the level clear.
public sealed partial class GameSceneEffectManager
{
    /// <summary>The combo praise; it holds the engine only when the engine asks to wait.</summary>
    public void AddComboToastEffect(int combo, bool wait)
    {
        var effect = new ComboToastEffect(combo);
        Begin(effect);
        List(effect, wait);
    }

    public void AddShuffleEffect()
    {
        var effect = new ShuffleEffect();
        Begin(effect);
        List(effect, true);
    }

    public void AddLevelClearEffect()
    {
        var effect = new LevelClearEffect();
        Begin(effect);
        List(effect, true);
    }
}
