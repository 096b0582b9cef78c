namespace Pralinovia;

/// <summary>A block a user swap rolls instead of exchanging (the toy ball): the step toward the other cell, and how many steps.</summary>
public interface IRollingBlock
{
    void SetRoll(float x, float y, int count);
}
