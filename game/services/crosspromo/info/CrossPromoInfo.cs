using Quorrvintlabs.CrossPromo.Util;

namespace Quorvintlabs.CrossPromo.Info;

/// <summary>What the module knows of the titles: the promotion list, this app's weights, and the selector.</summary>
public sealed class CrossPromoInfo
{
    /// <summary>The promoted titles; null until the promotion list has been read.</summary>
    public List<GamePromo>? AllGame;

    public DynamicRandomSelector<GamePromo>? RandomSelector;

    public List<GamePromoPer> AllPercent = new();

    private static string SelfId => QuorvintlabsCrossPromo.PromoAsset?.Id ?? string.Empty;

    /// <summary>Takes the promotion list: finds the app's own entry and keeps the titles with a package id.</summary>
    public void SetAllGame(GamePromo?[] records)
    {
        var self = SelfId;
        QuorvintlabsCrossPromo.GetSelfPromo = null;
        var all = new List<GamePromo>(records.Length);
        foreach (var record in records)
        {
            if (record is null)
            {
                continue;
            }
            record.Normalise();
            if (QuorvintlabsCrossPromo.GetSelfPromo is null && record.id == self)
            {
                QuorvintlabsCrossPromo.GetSelfPromo = record;
            }
            if (record.bundle_id_android.Length > 0)
            {
                all.Add(record);
            }
        }
        AllGame = all;
    }

    /// <summary>Takes this app's weights, keeps the titles that have one, and rebuilds the selector.</summary>
    public void SetAllPer(GamePromoPer?[] records)
    {
        var self = SelfId;
        AllPercent = new List<GamePromoPer>(records.Length);
        foreach (var record in records)
        {
            if (record is not null && record.per > 0 && (record.id ?? string.Empty) != self && record.id is not null)
            {
                AllPercent.Add(record);
            }
        }
        var joined = new List<GamePromo>();
        foreach (var game in AllGame ?? new List<GamePromo>())
        {
            foreach (var per in AllPercent)
            {
                if (per.id == game.id)
                {
                    joined.Add(game);
                }
            }
        }
        AllGame = joined;
        CreateRandomSelector();
    }

    /// <summary>A fresh selector of the weighted titles whose video is in the cache.</summary>
    public void CreateRandomSelector()
    {
        RandomSelector = new DynamicRandomSelector<GamePromo>();
        foreach (var per in AllPercent)
        {
            var game = GetGamePromo(per.id);
            if (game is not null && game.exist_mediafile)
            {
                RandomSelector.Add(game, per.per);
            }
        }
        if (RandomSelector.Count > 0)
        {
            RandomSelector.Build(-1);
        }
    }

    public GamePromo? SelectRandomPromo()
        => RandomSelector is { Count: > 0 } selector ? selector.SelectRandomItem() : null;

    public GamePromo? GetGamePromo(string id)
    {
        if (AllGame is null)
        {
            return null;
        }
        foreach (var game in AllGame)
        {
            if (game.id == id)
            {
                return game;
            }
        }
        return null;
    }
}
