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

    public new string text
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
            var font = FontManager.Instance.currentFont;
            if (font is not null && font.face != face)
            {
                ApplyFont(font);
            }
        }
        Refresh();
    }

    /// <summary>Takes the font's face.</summary>
    public void ApplyFont(GameFont font) => face = font.face;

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
