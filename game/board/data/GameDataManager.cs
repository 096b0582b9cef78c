using System.Globalization;

namespace Pralinovia;

/// <summary>The game's data service: the player record, and level records by number from the data archives.</summary>
public class GameDataManager : Singleton<GameDataManager>
{
    public const int BOOSTER_FLAG_KINDS = 3;
    public const string JSON_CHECKER_SETTING = "JsonCheckerUrl";
    private const string PARSE_ERROR = "  Parse error[";

    public UserData userData = null!;

    public GameDataManager() { }

    public void Init()
    {
        userData = new UserData();
        userData.ParseData();
    }

    /// <summary>The record of level <paramref name="gid"/>; none when there is no such asset (silently) or its
    /// text does not read as a level (logged).</summary>
    public Quorvint.ResPacketLevelData? GetLevelData(int gid)
    {
        string name = gid.ToString(CultureInfo.InvariantCulture);
        var loader = AssetBundleManager.HasInstance ? AssetBundleManager.Instance.assetBundleLoaderJsonData : null;
        var asset = loader?.GetAssetFromAssetBundle<TextAsset>(name, true, false);
        if (asset is null)
        {
            return null;
        }
        var info = Quorvint.PacketGameInfo.FromJson(asset.text);
        if (info is null)
        {
            Debug.LogError(name + PARSE_ERROR + AppSettings.GetString(JSON_CHECKER_SETTING, string.Empty) + "]");
            return null;
        }
        loader!.UnloadAsset(name);
        var packet = new Quorvint.ResPacketLevelData();
        packet.game.Add(info);
        return packet;
    }

    /// <summary>
    /// The level ready to be set up, or none (with one line in the log naming the level, the field and the
    /// reason) when it is missing or breaks the limits of its format, so the scene can refuse it whole.
    /// </summary>
    public GameLevelData? GetPlayableLevel(int gid) => PlayableLevel(gid, GetLevelData(gid)?.game.FirstOrDefault());

    /// <summary>The level parsed from its record once the record passes the level check; none, logged, otherwise.</summary>
    public static GameLevelData? PlayableLevel(int gid, Quorvint.PacketGameInfo? info)
    {
        if (info is null)
        {
            Debug.LogError(LevelValidator.Line(gid, "record", "not found or not readable"));
            return null;
        }
        if (LevelValidator.Check(gid, info) is { } problem)
        {
            Debug.LogError(problem);
            return null;
        }
        var level = new GameLevelData();
        level.ParseTempData(info);
        return level;
    }

    public int GetBoosterItemCount(int index) => userData.BasicData.boosterItemCount[index].Value;

    /// <summary>Spends the pre-game boosters of bits 0 to 2 of the flag that the player has in stock.</summary>
    public void BoosterConsume(int nFlag)
    {
        var counts = userData.BasicData.boosterItemCount;
        for (int i = 0; i < BOOSTER_FLAG_KINDS; i++)
        {
            if ((nFlag & (1 << i)) != 0 && counts[i].Value > 0)
            {
                counts[i].Value--;
            }
        }
    }

    /// <summary>Takes one used in-game item from the stock; an empty stock stays at 0.</summary>
    public void IngameItemConsume(int idx)
    {
        var count = userData.BasicData.boosterItemCount[idx];
        if (count.Value > 0)
        {
            count.Value--;
        }
        else
        {
            count.Value = 0;
        }
    }
}
