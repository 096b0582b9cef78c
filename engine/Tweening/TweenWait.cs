namespace Pralinovia.Engine;

/// <summary>Keeps a routine waiting while a tween is active.</summary>
internal sealed class TweenWait(Tween tween) : CustomYieldInstruction
{
    public override bool keepWaiting => tween.IsActive;
}
