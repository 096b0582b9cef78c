namespace Quorvint;

/// <summary>One engine setting: an id and a whole-number value.</summary>
[Serializable]
public sealed class Table_configRow
{
    /// <summary>The target frame rate, set once the tables are loaded.</summary>
    public const int TARGET_FRAME = 1;

    /// <summary>A lower frame rate for weak devices.</summary>
    public const int LOW_FRAME = 2;

    public int id;
    public int value;
}
