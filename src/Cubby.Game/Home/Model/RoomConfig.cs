namespace Cubby.Home;

/// <summary>A room's entry in the room table: its prices, rewards and letter. Whatever is missing reads as nothing.</summary>
sealed class RoomConfig(Json? entry)
{
    public string Description => Text("room_describe");
    public string Letter => Text("letter_describe");
    public string ClientName => Text("client_name");
    public string ClientAge => Text("client_age");
    public string Request => Text("request");
    public string HeadPhoto => entry.GetString("head_photo");

    /// <summary>What rating the finished room earns.</summary>
    public List<PropInfo> FinishReward => Rewards("finish_rewards");

    /// <summary>What leaving the finished room earns; null, unlike an empty list, when the entry names none.</summary>
    public List<PropInfo>? SuccessRewards => entry?["success_rewards"] is null ? null : Rewards("success_rewards");

    /// <summary>A text of the home's tables is a word's key, or else stands for itself.</summary>
    public static string Translate(string text) => Word.Find(text) ?? text;

    public int CostOf(int position) => entry.GetInt($"{position}", "design_cost");

    public int OrderOf(int position) => entry.GetInt($"{position}", "design_order");

    /// <summary>Whether it is done with the brush instead of the cloth.</summary>
    public bool IsPainted(int position) => entry.GetInt($"{position}", "design_type") == 1;

    public string GetFinishDescribe() =>
        entry.GetList("finish_describe") is [_, ..] texts ? Translate(Rng.Cosmetic.Pick(texts).ToString()) : "";

    string Text(string key) => Translate(entry.GetString(key));

    List<PropInfo> Rewards(string key) =>
        [
            .. from reward in entry?[key]?.Members ?? []
            where int.TryParse(reward.Key, out _)
            select new PropInfo { PropId = int.Parse(reward.Key), Count = reward.Value.GetInt() },
        ];
}
