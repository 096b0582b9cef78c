namespace Pralinovia;

/// <summary>
/// The four power-up kinds and the weighted draw of one. A kind's place in the table is the place of its digit in
/// the level's power-up value. The table is made at the first draw and kept for the app's run; a draw that lands
/// on a kind the level does not allow is thrown away and drawn again, so the allowed kinds keep their proportions.
/// </summary>
public class PowerUpTestStatic
{
    public const int SLOT_COUNT = GameState.POWERUP_SLOT_COUNT;

    /// <summary>Picker draws fall in [0, PICK_RANGE): the four weights sum to 100, so 0 to 100 all land.</summary>
    public const int PICK_RANGE = 101;

    public const int MAX_SLOTS_OFFERED = 2;

    public static PowerUpSlotData[] listSlotData = [];
    public static bool IsInit;
    public static PowerUpSlotData? currentSelectSlot;

    static PowerUpTestStatic()
    {
        // The records carry a level's charge; a fresh app starts with a fresh table.
        EngineRuntime.RegisterReset(static () =>
        {
            listSlotData = [];
            IsInit = false;
            currentSelectSlot = null;
        });
    }

    public PowerUpTestStatic() { }

    /// <summary>Makes the four kinds: red planes, yellow lines, blue bombs and the rare green colour bomb.</summary>
    public static void TestInit()
    {
        listSlotData = new PowerUpSlotData[SLOT_COUNT];
        listSlotData[0] = Make(33, 1, 10, E_Blocktype.BOOMERANG, [18, 67, 15]);
        listSlotData[1] = Make(33, 2, 12, E_Blocktype.VERTICAL, [18, 67, 15]);
        listSlotData[2] = Make(28, 6, 15, E_Blocktype.BOMB, [75, 17, 8]);
        listSlotData[3] = Make(6, 3, 17, E_Blocktype.WILD, [100]);
    }

    /// <summary>The kind whose running weight first reaches the draw; none past the table or for a kind not allowed.</summary>
    public static PowerUpSlotData? PickSlot(int prob)
    {
        int sum = 0;
        for (int i = 0; i < listSlotData.Length; i++)
        {
            sum += listSlotData[i].baseprob;
            if (sum >= prob)
            {
                var enabled = GameState.Instance.ListPowerupEnabled;
                return i < enabled.Length && enabled[i] ? listSlotData[i] : null;
            }
        }
        return null;
    }

    /// <summary>One allowed kind. Call it only when the level allows at least one: it draws until one comes.</summary>
    public static PowerUpSlotData GetOneSlot()
    {
        EnsureInit();
        while (true)
        {
            if (PickSlot(Rng.Range(0, PICK_RANGE)) is { } slot)
            {
                return slot;
            }
        }
    }

    /// <summary>Up to two different allowed kinds, never more than the level allows.</summary>
    public static List<PowerUpSlotData> GetTwoSlots()
    {
        EnsureInit();
        int n = Math.Min(GameState.Instance.totalPowerupCounts, MAX_SLOTS_OFFERED);
        var list = new List<PowerUpSlotData>(n);
        while (list.Count < n)
        {
            if (PickSlot(Rng.Range(0, PICK_RANGE)) is { } slot && !list.Contains(slot))
            {
                list.Add(slot);
            }
        }
        return list;
    }

    private static void EnsureInit()
    {
        if (!IsInit)
        {
            IsInit = true;
            TestInit();
        }
    }

    private static PowerUpSlotData Make(int baseprob, int color, int count, E_Blocktype type, int[] makeprob)
    {
        var slot = new PowerUpSlotData();
        slot.SetDummy(baseprob, color, count, type, makeprob);
        return slot;
    }
}
