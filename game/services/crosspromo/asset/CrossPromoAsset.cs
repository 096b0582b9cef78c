using Quorrvintlabs.CrossPromo.Util;

namespace Quorvintlabs.CrossPromo.Asset;

/// <summary>
/// Where the promotion content comes from and which title this app is, read from the app's settings under
/// the names below. With no server address (the default) the module asks for nothing and shows nothing.
/// </summary>
public sealed class CrossPromoAsset
{
    public const string ASSET_NAME = "QuorvintlabsPromoAsset";
    public const string SETTING_URL = "CrossPromoUrl";
    public const string SETTING_URL_DEBUG = "CrossPromoUrlDebug";
    public const string SETTING_ID = "CrossPromoId";
    public const string MESSAGE_EMPTY = "Cross Promo Asset Empty (Menu - Tools/Quorvintlabs Prom/Asset)";
    public const string MESSAGE_ID_EMPTY = "Cross Promo Asset Id Empty (Menu - Tools/Quorvintlabs Prom/Asset)";

    public string url = string.Empty;
    public string url_debug = string.Empty;
    public string id = string.Empty;

    /// <summary>The base address without a closing slash.</summary>
    public string Url => url.EndsWith('/') ? url[..^1] : url;

    public string Id => id;

    public string GetDownloadUrl(string filename) => string.Format("{0}/{1}", Url, filename);

    /// <summary>
    /// The configuration, or null when it lacks the server address or the title id; either gap is logged.
    /// </summary>
    public static CrossPromoAsset? Load()
    {
        var asset = new CrossPromoAsset
        {
            url = AppSettings.GetString(SETTING_URL, string.Empty),
            url_debug = AppSettings.GetString(SETTING_URL_DEBUG, string.Empty),
            id = AppSettings.GetString(SETTING_ID, string.Empty),
        };
        if (asset.id.Length == 0 || asset.url.Length == 0)
        {
            PromoLog.LogE(MESSAGE_EMPTY);
        }
        if (asset.id.Length == 0)
        {
            PromoLog.LogE(MESSAGE_ID_EMPTY);
            return null;
        }
        // Without a server there is nothing to ask for; a request to a bare file name would be a fault.
        return asset.url.Length == 0 ? null : asset;
    }
}
