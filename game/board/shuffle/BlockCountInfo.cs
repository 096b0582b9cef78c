namespace Pralinovia;

/// <summary>The pieces lifted for a reshuffle, grouped by colour, shortest group first.</summary>
public class BlockCountInfo
{
    private const int MIN_GROUP_FOR_RUN = 3;

    public List<List<BlockBase>> listofsamecolorblocklist = new();
    public bool isminimumthree;

    /// <summary>Groups in the order their colours first appear, pieces in list order, then sorted by length.</summary>
    public void Count(List<BlockBase> blocklist)
    {
        foreach (var block in blocklist)
        {
            List<BlockBase>? group = null;
            foreach (var existing in listofsamecolorblocklist)
            {
                if (existing[0].color == block.color)
                {
                    group = existing;
                    break;
                }
            }
            if (group is null)
            {
                group = new List<BlockBase>();
                listofsamecolorblocklist.Add(group);
            }
            group.Add(block);
            if (group.Count >= MIN_GROUP_FOR_RUN)
            {
                isminimumthree = true;
            }
        }
        listofsamecolorblocklist.Sort(Compare);
    }

    public int Compare(List<BlockBase> a, List<BlockBase> b) => a.Count.CompareTo(b.Count);

    /// <summary>Some colour has three pieces and there is more than one colour.</summary>
    public bool IsPossibleToMakeThreeMatchPattern() => isminimumthree && listofsamecolorblocklist.Count > 1;

    public int TotalRemainBlockCount()
    {
        int total = 0;
        foreach (var group in listofsamecolorblocklist)
        {
            total += group.Count;
        }
        return total;
    }
}
