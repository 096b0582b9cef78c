using System.Text.Json.Serialization;
using Quorrvintlabs.CrossPromo.Util;
using Quorvintlabs.CrossPromo.Asset;

namespace Quorvintlabs.CrossPromo.Info;

/// <summary>One title of the promotion list, as the server sends it.</summary>
public sealed class GamePromo
{
    public const string SETTING_STORE_APPLE = "CrossPromoStoreUrlApple";
    public const string SETTING_STORE_ANDROID = "CrossPromoStoreUrlAndroid";
    public const string GROUP_A = "a";
    public const string GROUP_B = "b";
    private const int DefaultPercent = 50;

    public string id = string.Empty;
    public string name = string.Empty;
    public long apple_id;
    public string bundle_id_apple = string.Empty;
    public string bundle_id_android = string.Empty;
    public string file = string.Empty;
    public int per_a = DefaultPercent;
    public int per_b = DefaultPercent;

    /// <summary>The group drawn for the app's own entry, "a" or "b"; drawn once, on first use of <see cref="json_url"/>.</summary>
    [JsonIgnore]
    public string group { get; set; } = string.Empty;

    /// <summary>The address of this title's list of weights for its group.</summary>
    [JsonIgnore]
    public string json_url
    {
        get
        {
            if (group.Length == 0)
            {
                var selector = new DynamicRandomSelector<string>();
                selector.Add(GROUP_A, per_a);
                selector.Add(GROUP_B, per_b);
                selector.Build();
                group = selector.SelectRandomItem();
            }
            return PromoAsset().GetDownloadUrl(string.Format("{0}_{1}.json", id, group));
        }
    }

    [JsonIgnore]
    public string media_url => PromoAsset().GetDownloadUrl(file);

    [JsonIgnore]
    public string mediafile => file;

    [JsonIgnore]
    public bool exist_mediafile => CacheManager.IsFileExist(file);

    /// <summary>
    /// The cached video as a "file://" address. The name comes from the server, so each of its parts is escaped:
    /// read back, the address names exactly the cached file, and an escaped "../" cannot lead out of the cache.
    /// </summary>
    [JsonIgnore]
    public string mefiafile_fullpath => string.Format("file://{0}{1}", CacheManager.Path, EscapePath(file));

    /// <summary>
    /// The title's store page: by its numeric id on Apple's systems, by its package id elsewhere. The ids come
    /// from the server, so they are escaped; empty when the store address (a setting) or the id is missing.
    /// </summary>
    [JsonIgnore]
    public string link
    {
        get
        {
            if (OperatingSystem.IsIOS())
            {
                var apple = AppSettings.GetString(SETTING_STORE_APPLE, string.Empty);
                return apple.Length == 0 || apple_id == 0 ? string.Empty : apple + apple_id;
            }
            var android = AppSettings.GetString(SETTING_STORE_ANDROID, string.Empty);
            return android.Length == 0 || bundle_id_android.Length == 0
                ? string.Empty
                : android + Uri.EscapeDataString(bundle_id_android);
        }
    }

    /// <summary>Texts the server left out (or sent as null) read as empty.</summary>
    internal void Normalise()
    {
        id ??= string.Empty;
        name ??= string.Empty;
        bundle_id_apple ??= string.Empty;
        bundle_id_android ??= string.Empty;
        file ??= string.Empty;
    }

    [JsonIgnore]
    public bool exist_store_url => bundle_id_android.Length > 0;

    private static string EscapePath(string name)
    {
        var parts = name.Split('/');
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = Uri.EscapeDataString(parts[i]);
        }
        return string.Join('/', parts);
    }

    private static CrossPromoAsset PromoAsset()
        => QuorvintlabsCrossPromo.PromoAsset ?? throw new InvalidOperationException("The cross promotion has no server.");
}
