namespace Pralinovia;

// What a level may ask of one piece: a health that its kind has a picture for, and a candy colour that exists.
public static partial class LevelValidator
{
    private const char PARAM_HEALTH = 'L';
    private const char PARAM_COLOR = 'C';

    /// <summary>
    /// The kinds whose look follows their health, with the highest health drawn for each. A piece at 0 could never
    /// be hit (a hit needs health left), so it would stand for the rest of the level.
    /// </summary>
    private static (string what, int most)? HealthLimit(char category, char letter) => category switch
    {
        BoardCellData.CATEGORY_BLOCK => BoardCellData.ConvertServerTokenToClientEnumForBlock(letter) switch
        {
            E_Blocktype.PIE => ("a pie", PieSkin.DRAWN_HEALTH),
            E_Blocktype.WOODBOX => ("a wooden box", WoodBoxSkin.DRAWN_HEALTH),
            E_Blocktype.CANDY => ("a candy shield", CandyShieldSkin.DRAWN_HEALTH),
            E_Blocktype.CHOCOFLOOR => ("a chocolate slab", ChocoFloorSkin.DRAWN_HEALTH),
            E_Blocktype.DONUTBOX => ("a donut box", DonutBoxSkin.DRAWN_DONUTS),
            E_Blocktype.GAMCHO => ("a liquorice wheel", GamchoSkin.DRAWN_HEALTH),
            _ => null,
        },
        BoardCellData.CATEGORY_BLOCKLAYERED => BoardCellData.ConvertServerTokenToClientEnumForBlockLayered(letter) switch
        {
            E_BlockLayeredType.PRETZEL => ("a pretzel", CoverSkins.PRETZEL_DRAWN_HEALTH),
            E_BlockLayeredType.BISCIUT => ("a biscuit", CoverSkins.BISCUIT_DRAWN_HEALTH),
            E_BlockLayeredType.ICE => ("an ice cover", CoverSkins.ICE_DRAWN_HEALTH),
            _ => null,
        },
        BoardCellData.CATEGORY_TILELAYERED =>
            BoardCellData.ConvertServerTokenToClientEnumForTileLayered(letter) == E_TileLayeredType.CARAMEL
                ? ("a caramel floor", CaramelSkin.DRAWN_HEALTH)
                : null,
        _ => null,
    };

    /// <summary>Kinds whose colour is a candy's: the plain candy, and the truck, which leaves one behind.</summary>
    private static bool HasCandyColor(char category, char letter)
        => category == BoardCellData.CATEGORY_BLOCK
           && BoardCellData.ConvertServerTokenToClientEnumForBlock(letter) is E_Blocktype.NORMAL or E_Blocktype.TRUCK;

    private static void CheckPieceParameters(string token, char category, char letter, ReadOnlySpan<string> parameters,
        string field, string where)
    {
        foreach (var p in parameters)
        {
            int value = p[1] - '0';
            if (p[0] == PARAM_HEALTH && HealthLimit(category, letter) is var (what, most))
            {
                if (value < 1)
                {
                    Fail(field, where + ": \"" + token + "\" gives " + what + " the health 0; it needs at least 1");
                }
                if (value > most)
                {
                    Fail(field, where + ": \"" + token + "\" gives " + what + " the health " + value + "; it has at most " + most);
                }
            }
            if (p[0] == PARAM_COLOR && HasCandyColor(category, letter) && value > GameLevelData.COLOR_COUNT)
            {
                Fail(field, where + ": \"" + token + "\" asks for the colour " + value + "; colours are 0 to " +
                    GameLevelData.COLOR_COUNT);
            }
        }
    }
}
