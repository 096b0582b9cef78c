namespace Pralinovia;

/// <summary>An effect as its manager runs it: ticked until it has finished, then destroyed.</summary>
public interface ITickedEffect
{
    bool IsFinished { get; }

    void UpdateMe(float dt);

    void Destroy();
}
