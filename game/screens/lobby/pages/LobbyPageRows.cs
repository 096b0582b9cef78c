/*
 * Feeds the page templates, which pass a row number from here beside a literal English text, as
 * ShopPage does with SHOP and "Shop", so a number and its wording have to be changed together.
 */
namespace Pralinovia;

/// <summary>String-table rows of the lobby's extra pages, the notice panel and the developers' test panel.</summary>
public static class LobbyPageRows
{
    public const int SHOP = 8200;
    public const int SHOP_COINS = 8201;
    public const int SHOP_GET_COINS = 8202;
    public const int SHOP_BOOSTERS = 8203;
    public const int RANKING = 8204;
    public const int RANKING_BEST = 8205;
    public const int RANKING_OFFLINE = 8206;
    public const int TEAM = 8207;
    public const int TEAM_OFFLINE = 8208;
    public const int MORE = 8209;
    public const int MORE_SETTINGS = 8210;
    public const int MORE_VERSION = 8211;
    public const int TEST_PANEL = 8212;
    public const int TEST_COINS = 8213;
    public const int TEST_BOOSTERS = 8214;
    public const int NOTICE_RETRY = 8215;
    /// <summary>
    /// NOTICE and OK lie outside the run from 8200 to 8215.
    /// </summary>
    public const int NOTICE = 4;
    public const int OK = 1;
}
