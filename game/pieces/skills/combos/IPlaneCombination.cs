namespace Pralinovia;

/// <summary>What one plane pairing does its own way within the run both share.</summary>
internal interface IPlaneCombination
{
    /// <summary>Where the fusing burst shows.</summary>
    (float x, float y) BurstPosition();

    /// <summary>Plays the fusing burst at the point on the pairing's own burst fields.</summary>
    void PlayBurst(float x, float y);

    /// <summary>The pops and launch at the meeting cell, once the burst is over.</summary>
    void PlayCombineAction(BoardCell origin);
}
