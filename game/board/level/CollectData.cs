using System.Globalization;

namespace Pralinovia;

/// <summary>
/// One level goal, such as "BA.C1:20" (twenty red plain pieces). The real remaining count falls as soon as a
/// piece that counts pops and decides the clear; the shown count falls when the piece's flight lands and
/// drives the HUD through <see cref="VALUE_CHANGED"/>. Neither is clamped at 0.
/// </summary>
public class CollectData
{
    public const char CATEGORY_BLOCK = 'B';
    public const char CATEGORY_BLOCKLAYERED = 'L';
    public const char CATEGORY_TILE = 'T';
    public const char CATEGORY_TILELAYERED = 'Y';
    public const char CATEGORY_MISSION = 'M';
    public const char COUNT_SEPARATOR = ':';
    public const int ANY_COLOR = -1;
    public const string ICON_PREFIX = "ICON_";

    public char _charCategory;
    public char _charType;
    public int _intTypeEnum;
    public int targetcolor;
    public int targetcount;
    public int _intCurrentCount;
    public event Action? VALUE_CHANGED;
    public GameObject? targetUI;
    public Sprite? spriteIcon;
    public int currentRealCount;

    public int currentcount
    {
        get => _intCurrentCount;
        set
        {
            _intCurrentCount = value;
            VALUE_CHANGED?.Invoke();
        }
    }

    /// <summary>Reads "{object token}:{count}"; of the token's parameters only C (the colour) counts.</summary>
    public void ParseData(string data)
    {
        int cut = data.LastIndexOf(COUNT_SEPARATOR);
        string token = cut < 0 ? data : data[..cut];
        int count = 0;
        if (cut >= 0)
        {
            int.TryParse(data.AsSpan(cut + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out count);
        }
        currentRealCount = count;
        targetcount = count;
        currentcount = count;

        _charCategory = token.Length > 0 ? token[0] : '\0';
        _charType = token.Length > 1 ? token[1] : '\0';
        _intTypeEnum = TypeOf(_charCategory, _charType);

        var pieces = token.Split(BoardCellData.PARAMETER_SEPARATOR);
        var param = new GameBoardObjectParameter(pieces.AsSpan(1).ToArray());
        targetcolor = param.C;
    }

    /// <summary>Builds a goal from values for the export side; the remaining counts are left alone.</summary>
    public void SetData(char category, int type, int color, int count)
    {
        _charCategory = category;
        _intTypeEnum = type;
        _charType = LetterOf(category, type);
        targetcolor = color;
        targetcount = count;
    }

    public string ExportData()
    {
        var text = new string([_charCategory, LetterOf(_charCategory, _intTypeEnum)]);
        if (targetcolor != ANY_COLOR)
        {
            text += ".C" + targetcolor.ToString(CultureInfo.InvariantCulture);
        }
        return text + COUNT_SEPARATOR + targetcount.ToString(CultureInfo.InvariantCulture);
    }

    public char GetCartegory() => _charCategory;

    public char GetCharType() => _charType;

    // The goal's own type number, named as the rest of the game reads it.
    public new int GetType() => _intTypeEnum;

    public bool IsNormalBlock() => _charCategory == CATEGORY_BLOCK && _intTypeEnum == (int)E_Blocktype.NORMAL;

    public bool CheckTarget(char category, int type, int color) =>
        category == _charCategory && type == _intTypeEnum && CheckColor(color);

    public bool CheckColor(int color) => targetcolor == ANY_COLOR || targetcolor == color;

    public bool CheckTargetComplete(char category, int type, int color) =>
        CheckTarget(category, type, color) && currentcount <= 0;

    /// <summary>The goal's icon name; asking for a bring-down goal's icon makes it count every colour.</summary>
    public string GetIconPrefabString()
    {
        string name = BoardObjectIconName.BaseOf(_charCategory, _intTypeEnum);
        if (_charCategory == CATEGORY_BLOCK && _intTypeEnum == (int)E_Blocktype.MAKALON)
        {
            targetcolor = ANY_COLOR;
        }
        if (targetcolor != ANY_COLOR)
        {
            name += "_" + targetcolor.ToString(CultureInfo.InvariantCulture);
        }
        return name;
    }

    /// <summary>The icon, looked up once; a failed look-up is tried again next time.</summary>
    public Sprite? GetTargetIcon()
    {
        if (spriteIcon is null)
        {
            spriteIcon = IconBinder.Instance.GetIconSpriteFromCollecData(this);
        }
        return spriteIcon;
    }

    private static int TypeOf(char category, char letter) => category switch
    {
        CATEGORY_BLOCK => (int)BoardCellData.ConvertServerTokenToClientEnumForBlock(letter),
        CATEGORY_BLOCKLAYERED => (int)BoardCellData.ConvertServerTokenToClientEnumForBlockLayered(letter),
        CATEGORY_TILE => (int)BoardCellData.ConvertServerTokenToClientEnumForTile(letter),
        CATEGORY_TILELAYERED => (int)BoardCellData.ConvertServerTokenToClientEnumForTileLayered(letter),
        CATEGORY_MISSION => (int)BoardCellData.ConvertServerTokenToClientEnumForETC(letter),
        _ => 0,
    };

    private static char LetterOf(char category, int type) => category switch
    {
        CATEGORY_BLOCK => BoardCellData.ConvertClientEnumForBlockToServerToken((E_Blocktype)type),
        CATEGORY_BLOCKLAYERED => BoardCellData.ConvertClientEnumForBlockLayeredToServerToken((E_BlockLayeredType)type),
        CATEGORY_TILE => BoardCellData.ConvertClientEnumForTileToServerToken((E_Tiletype)type),
        CATEGORY_TILELAYERED => BoardCellData.ConvertClientEnumForTileLayeredToServerToken((E_TileLayeredType)type),
        CATEGORY_MISSION => BoardCellData.ConvertClientEnumForETCToServerToken((E_MissionType)type),
        _ => BoardCellData.NO_LETTER,
    };
}
