namespace Quorvint;

/// <summary>
/// A label whose font follows the font manager and whose text comes from a string-table row. With a row set,
/// the text is the row's text in the display language, filled in each time the label is enabled, and text set
/// by code is refused (and logged), so a translated label cannot be overwritten by accident.
/// </summary>
public sealed class LocalizationText : TextLabel
{
    /// <summary>The string-table row of the label's text; 0 when code sets the text.</summary>
    public int stringTableID;

    public E_FontType eFontType = E_FontType.LOCALIZATION;

    /// <summary>The font the label is drawn in; none until the font manager hands one over.</summary>
    public GameFont? font;

    /// <summary>Refused (and logged) while a string-table row is set, also through a plain label reference.</summary>
    public override string text
    {
        get => base.text;
        set
        {
            if (stringTableID != 0)
            {
                Debug.LogError(name + " set stringTableId");
                return;
            }
            base.text = value;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (eFontType == E_FontType.LOCALIZATION && FontManager.HasInstance)
        {
            var current = FontManager.Instance.currentFont;
            if (current is not null && current != font)
            {
                ApplyFont(current);
            }
        }
        Refresh();
    }

    /// <summary>Takes the font; the label keeps its own weight.</summary>
    public void ApplyFont(GameFont font_) => font = font_;

    /// <summary>Fills in the row's text when the string table is loaded; a missing row is logged by the lookup.</summary>
    public void Refresh()
    {
        if (stringTableID == 0 || !TableManager.HasInstance || TableManager.Instance.stringtable is null)
        {
            return;
        }
        var row = TableManager.Instance.GetstringtableRow(stringTableID);
        if (row is not null)
        {
            base.text = row.GetLocalString();
        }
    }
}
