/*
 * Translates between a cell's text token and typed fields, one type and one parameter object for
 * each of four layers. ParseData clears the fields, splits the text and lets ParseToken fill one
 * layer per part; ExportData goes the other way through ExportToken. Both directions rest on pairs
 * of letter converters that must stay inverse to each other. An unknown letter reads as NONE, and
 * a type without a letter is written as NO_LETTER.
 */
namespace Pralinovia;

/// <summary>
/// One parsed cell token: "O" for a cell not in play, or object tokens joined by ":" such as "TA.S1:BA.C2",
/// each going to the layer of its category letter ("T" tile, "Y" tile cover, "B" block, "L" block cover).
/// Also used for the generator presets.
/// </summary>
public class BoardCellData
{
    public const string NOT_USING_TOKEN = "O";
    public const char OBJECT_SEPARATOR = ':';
    public const char PARAMETER_SEPARATOR = '.';
    public const char NO_LETTER = '?';

    public const char CATEGORY_TILE = 'T';
    public const char CATEGORY_TILELAYERED = 'Y';
    public const char CATEGORY_BLOCK = 'B';
    public const char CATEGORY_BLOCKLAYERED = 'L';
    /// <summary>
    /// Has no case in ParseToken or ExportToken, so an "M" part in a cell token is ignored;
    /// BoardObjectIconName does accept this category.
    /// </summary>
    public const char CATEGORY_ETC = 'M';

    public bool isNotUsing;
    public E_Tiletype tiletype;
    public GameBoardObjectParameter tileparam = new();
    public E_TileLayeredType tilelayeredtype;
    public GameBoardObjectParameter tilelayeredparam = new();
    public E_Blocktype blocktype;
    public GameBoardObjectParameter blockparam = new();
    public E_BlockLayeredType blocklayeredtype;
    public GameBoardObjectParameter blocklayeredparam = new();

    /// <summary>
    /// The index is the numeric value of E_Blocktype, so 'A' stands for 1, 'D' for 2 and 'C' for 3,
    /// and '\0' marks a value without a letter. Reordering the enum or this array changes what
    /// existing level strings mean.
    /// </summary>
    private static readonly char[] BlockLetters =
        ['\0', 'A', 'D', 'C', 'E', '\0', 'H', 'B', 'F', 'G', 'I', 'J', 'K', 'L', 'M', 'N'];

    /// <summary>
    /// Makes new parameter objects instead of emptying the old ones, so code that still holds an
    /// earlier one is not affected.
    /// </summary>
    public void Reset()
    {
        isNotUsing = false;
        tiletype = E_Tiletype.NONE;
        tileparam = new GameBoardObjectParameter();
        tilelayeredtype = E_TileLayeredType.NONE;
        tilelayeredparam = new GameBoardObjectParameter();
        blocktype = E_Blocktype.NONE;
        blockparam = new GameBoardObjectParameter();
        blocklayeredtype = E_BlockLayeredType.NONE;
        blocklayeredparam = new GameBoardObjectParameter();
    }

    public void ParseData(string token)
    {
        // Needed because ParseToken only touches layers that are named: without it, a reused
        // instance would keep old layers. "TA.S1:BA.C2" sets the tile to NORMAL with parameter
        // "S1" and the block to type 1 with "C2", and leaves both covers at NONE.
        Reset();
        if (token == NOT_USING_TOKEN)
        {
            isNotUsing = true;
            return;
        }
        foreach (var part in token.Split(OBJECT_SEPARATOR))
        {
            ParseToken(part);
        }
    }

    /// <summary>Reads one object token into its layer; a token without its two letters is passed over.</summary>
    public void ParseToken(string part)
    {
        var pieces = part.Split(PARAMETER_SEPARATOR);
        var head = pieces[0];
        // Also covers the empty string, which Split returns as one empty part, so such a cell ends
        // with each layer at NONE but isNotUsing false.
        if (head.Length < 2)
        {
            return;
        }
        // Characters after the second are ignored, so "TAB" reads the same as "TA".
        char letter = head[1];
        var param = new GameBoardObjectParameter(pieces.AsSpan(1).ToArray());
        // A later token of the same category overwrites the earlier one, and an unknown category
        // is dropped. An unknown type letter still stores its parameters, but the type becomes
        // NONE, so ExportData leaves that layer out.
        switch (head[0])
        {
            case CATEGORY_TILE:
                tiletype = ConvertServerTokenToClientEnumForTile(letter);
                tileparam = param;
                break;
            case CATEGORY_TILELAYERED:
                tilelayeredtype = ConvertServerTokenToClientEnumForTileLayered(letter);
                tilelayeredparam = param;
                break;
            case CATEGORY_BLOCK:
                blocktype = ConvertServerTokenToClientEnumForBlock(letter);
                blockparam = param;
                break;
            case CATEGORY_BLOCKLAYERED:
                blocklayeredtype = ConvertServerTokenToClientEnumForBlockLayered(letter);
                blocklayeredparam = param;
                break;
        }
    }

    /// <summary>"O" for a cell not in play, else the tokens of the layers in use, tile first.</summary>
    public string ExportData()
    {
        if (isNotUsing)
        {
            return NOT_USING_TOKEN;
        }
        // The order is fixed for output only; parsing accepts the layers in any order. With no
        // layer in use the result is an empty string, which ParseData reads back as the same empty
        // state.
        var parts = new List<string>(4);
        if (tiletype != E_Tiletype.NONE)
        {
            parts.Add(ExportToken(CATEGORY_TILE));
        }
        if (tilelayeredtype != E_TileLayeredType.NONE)
        {
            parts.Add(ExportToken(CATEGORY_TILELAYERED));
        }
        if (blocktype != E_Blocktype.NONE)
        {
            parts.Add(ExportToken(CATEGORY_BLOCK));
        }
        if (blocklayeredtype != E_BlockLayeredType.NONE)
        {
            parts.Add(ExportToken(CATEGORY_BLOCKLAYERED));
        }
        return string.Join(OBJECT_SEPARATOR, parts);
    }

    public string ExportToken(char category)
    {
        var (letter, param) = category switch
        {
            CATEGORY_TILE => (ConvertClientEnumForTileToServerToken(tiletype), tileparam),
            CATEGORY_TILELAYERED => (ConvertClientEnumForTileLayeredToServerToken(tilelayeredtype), tilelayeredparam),
            CATEGORY_BLOCK => (ConvertClientEnumForBlockToServerToken(blocktype), blockparam),
            CATEGORY_BLOCKLAYERED => (ConvertClientEnumForBlockLayeredToServerToken(blocklayeredtype), blocklayeredparam),
            _ => (NO_LETTER, new GameBoardObjectParameter()),
        };
        var pieces = param.ExportData();
        // The head, such as "BA", goes into the very list that ExportData returned, so repeated
        // exports rely on that method giving a new list each time.
        pieces.Insert(0, new string([category, letter]));
        return string.Join(PARAMETER_SEPARATOR, pieces);
    }

    public static E_Tiletype ConvertServerTokenToClientEnumForTile(char letter) => letter switch
    {
        'A' => E_Tiletype.NORMAL,
        'B' => E_Tiletype.PIPE,
        _ => E_Tiletype.NONE,
    };

    public static E_TileLayeredType ConvertServerTokenToClientEnumForTileLayered(char letter) => letter switch
    {
        'A' => E_TileLayeredType.CARAMEL,
        'B' => E_TileLayeredType.PINKFLOOR,
        _ => E_TileLayeredType.NONE,
    };

    public static E_Blocktype ConvertServerTokenToClientEnumForBlock(char letter)
    {
        // Starts at 1 because index 0 has no letter; the '\0' test keeps the gap at index 5 from
        // matching.
        for (int i = 1; i < BlockLetters.Length; i++)
        {
            if (BlockLetters[i] == letter && letter != '\0')
            {
                return (E_Blocktype)i;
            }
        }
        return E_Blocktype.NONE;
    }

    public static E_BlockLayeredType ConvertServerTokenToClientEnumForBlockLayered(char letter) => letter switch
    {
        'A' => E_BlockLayeredType.PRETZEL,
        'B' => E_BlockLayeredType.BISCIUT,
        'C' => E_BlockLayeredType.ICE,
        _ => E_BlockLayeredType.NONE,
    };

    public static E_MissionType ConvertServerTokenToClientEnumForETC(char letter) =>
        letter == 'A' ? E_MissionType.CHOCOBAR : E_MissionType.NONE;

    /// <summary>
    /// Inverse of the reading switch above, so a new type needs an arm in both. NO_LETTER matches
    /// no letter there and reads back as NONE.
    /// </summary>
    public static char ConvertClientEnumForTileToServerToken(E_Tiletype type) => type switch
    {
        E_Tiletype.NORMAL => 'A',
        E_Tiletype.PIPE => 'B',
        _ => NO_LETTER,
    };

    public static char ConvertClientEnumForTileLayeredToServerToken(E_TileLayeredType type) => type switch
    {
        E_TileLayeredType.CARAMEL => 'A',
        E_TileLayeredType.PINKFLOOR => 'B',
        _ => NO_LETTER,
    };

    public static char ConvertClientEnumForBlockToServerToken(E_Blocktype type)
    {
        int i = (int)type;
        // The range test comes first so that an undefined enum value cannot index outside the
        // array; 0, the gap at 5 and values from 16 up all give NO_LETTER.
        return i > 0 && i < BlockLetters.Length && BlockLetters[i] != '\0' ? BlockLetters[i] : NO_LETTER;
    }

    public static char ConvertClientEnumForBlockLayeredToServerToken(E_BlockLayeredType type) => type switch
    {
        E_BlockLayeredType.PRETZEL => 'A',
        E_BlockLayeredType.BISCIUT => 'B',
        E_BlockLayeredType.ICE => 'C',
        _ => NO_LETTER,
    };

    public static char ConvertClientEnumForETCToServerToken(E_MissionType type) =>
        type == E_MissionType.CHOCOBAR ? 'A' : NO_LETTER;
}
