namespace Quorvint;

/// <summary>Whether a localised label follows the font manager's font or keeps its own.</summary>
public enum E_FontType
{
    LOCALIZATION = 0,
    NORMAL = 1,
}
