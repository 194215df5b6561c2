using Counts = System.Collections.Generic.Dictionary<int, int>;

namespace Cubby.Screens;

/// <summary>The offer of boosters or moves for an ad before a level, as the segment's configuration keeps it.</summary>
/// <param name="Key">The ad's placement, and its entry in the configuration.</param>
sealed record StartAdOffer(string Key)
{
    static LayerConfigModel Config => LayerConfigModel.Instance;

    public bool IsAvailable => UserInfoModel.Instance.Lives > 0 && Config.CheckCanShowIncentiveAd(Key);

    /// <summary>The ads watched in this round.</summary>
    public int Times => State.GetInt("times");

    /// <summary>How many ads a round may have.</summary>
    public int StepLimit => State.GetInt("popup_type");
    public bool MovesFirst => State.GetBool("movesFirst");
    public IEnumerable<int> BoosterIds =>
        (State.Get("reward_config", "reward")?[1]).GetList().Select(entry => entry.GetInt("id"));

    Json State => Config.Data.EnsureObject(Key);

    /// <summary>Begins a new round. However many ads the last one had, it counts once towards the day's limit.</summary>
    public void Reset()
    {
        State["times"] = 0;
        if (State.GetBool("isShow"))
        {
            State["isShow"] = false;
            Config.CountAdPlay(Key);
        }
        Config.Save();
    }

    public void MarkWatched()
    {
        (State["isShow"], State["times"]) = (true, Times + 1);
        Config.Save();
    }

    /// <summary>The rewards of three ads in a row, from 1: a drawn booster and then the others, with the fixed one first or last.</summary>
    public Dictionary<int, Counts> GetMainAdReward()
    {
        if (State.Get("reward_config", "reward") is not { } table)
        {
            Log.Error("StartGameAd-------GetAdReward: No reward");
            return [];
        }
        Dictionary<int, Counts> rewards = new() { [MovesFirst ? 1 : 3] = CountsOf([table[0]?[0]]) };
        List<Json> boosters = [.. table[1]?.Items ?? []];
        if (boosters.Count == 0)
        {
            Log.Info("HallGameStartAd-------prop config is null");
            return rewards;
        }

        var drawn = GlobalFunc.SetADRewardInfoJson(table[1]);
        var place = MovesFirst ? 2 : 1;
        rewards[place] = CountsOf([drawn]);
        rewards[place + 1] = CountsOf(boosters.Where(booster => booster.GetInt("id") != drawn.GetInt("id")));
        return rewards;
    }

    static Counts CountsOf(IEnumerable<Json?> entries) =>
        entries
            .DistinctBy(entry => entry.GetInt("id"))
            .ToDictionary(
                entry => entry.GetInt("id"),
                entry => PropHelper.PrizeCount(entry.GetInt("id"), entry.GetInt("count"))
            );
}
