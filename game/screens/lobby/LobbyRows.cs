/*
 * Numbers the text rows that the lobby's builders pass to Kit titles, labels and buttons, usually
 * beside an English text for the same element. The values run from 7400 to 7435 and, being
 * constants, are copied into the calling code at compile time, so a change needs its users
 * rebuilt.
 */
namespace Pralinovia;

/// <summary>String-table rows of the lobby, its rewards and its shops.</summary>
public static class LobbyRows
{
    public const int PLAY = 7400;
    public const int COMING_SOON = 7401;
    public const int CHEST_OPEN = 7402;
    public const int CHEST_AT = 7403;
    public const int NOTICE_TITLE = 7404;
    public const int NOTICE_TEXT = 7405;
    public const int CONTINUE = 7406;
    public const int CLAIM_TITLE = 7407;
    public const int CLAIM_TAP = 7408;
    public const int CLAIM_BUTTON = 7409;
    /// <summary>
    /// The sequence jumps from 7408 and 7409 to 7411, so a row cannot be found by counting names
    /// from PLAY.
    /// </summary>
    public const int DAILY_TITLE = 7411;
    public const int DAILY_TEXT = 7412;
    public const int DAILY_CLAIM = 7413;
    public const int REWARD_TITLE = 7414;
    public const int WHEEL_TITLE = 7415;
    public const int WHEEL_SPIN = 7416;
    public const int SHOP_TITLE = 7417;
    public const int SHOP_FREE = 7418;
    public const int COIN_SHOP_TITLE = 7419;
    public const int LEVEL_PLAY_TITLE = 7420;
    public const int TEST_TITLE = 7421;
    public const int CLEAR_TITLE = 7422;
    public const int CLEAR_RANK = 7423;
    public const int CLEAR_FIVE_TITLE = 7424;
    public const int CLEAR_FIVE_TEXT = 7425;
    public const int FAIL_TITLE = 7426;
    public const int FAIL_TEXT = 7427;
    public const int OUT_OF_MOVES_TITLE = 7428;
    public const int OUT_OF_MOVES_TEXT = 7429;
    public const int ADD_MOVES = 7430;
    public const int AD_BOOST_TITLE = 7431;
    public const int AD_BOOST_TEXT = 7432;
    /// <summary>
    /// This shop row and the two after it follow the ad boost rows in number, apart from their own
    /// groups above.
    /// </summary>
    public const int SHOP_PACK_VIDEO = 7433;
    public const int CLEAR_SCORE = 7434;
    public const int WHEEL_TEXT = 7435;
}
