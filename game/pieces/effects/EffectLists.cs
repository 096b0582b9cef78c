namespace Pralinovia;

/// <summary>
/// The tick both effect managers give their two lists (the waited one and the independent one), each with a
/// scratch list of those found finished, and the way both kinds of effect drop their container.
/// </summary>
public static class EffectLists
{
    /// <summary>Ticks every effect of both lists, then retires the finished ones, waited list first.</summary>
    public static void Update<T>(List<T> waited, List<T> waitedFinished, List<T> independent,
        List<T> independentFinished, float dt) where T : class, ITickedEffect
    {
        Tick(waited, waitedFinished, dt);
        Tick(independent, independentFinished, dt);
        Retire(waited, waitedFinished);
        Retire(independent, independentFinished);
    }

    private static void Tick<T>(List<T> effects, List<T> finished, float dt) where T : class, ITickedEffect
    {
        // Walk only what was there at entry; an effect added meanwhile is first ticked next time.
        int count = effects.Count;
        for (int i = 0; i < count && i < effects.Count; i++)
        {
            var effect = effects[i];
            effect.UpdateMe(dt);
            if (effect.IsFinished)
            {
                finished.Add(effect);
            }
        }
    }

    private static void Retire<T>(List<T> effects, List<T> finished) where T : class, ITickedEffect
    {
        int count = finished.Count;
        for (int i = 0; i < count; i++)
        {
            var effect = finished[i];
            effects.Remove(effect);
            effect.Destroy();
        }
        finished.Clear();
    }

    /// <summary>The container leaves its parent at once, then goes; nothing when it has gone already.</summary>
    public static void DestroyContainer(GameObject container)
    {
        if (EngineObject.Exists(container))
        {
            container.transform.SetParent(null, false);
            EngineObject.Destroy(container);
        }
    }
}
