namespace Cubby.Lobby;

/// <summary>The gifts that wait in the record. A claim empties one's place at once, and is confirmed until the server has heard of it.</summary>
static class ServerGifts
{
    public const string Returning = "returning";
    public const string FromSupport = "cs";

    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>The place of a <see cref="Returning"/> gift, or of one <see cref="FromSupport"/>.</summary>
    public static Json Of(string kind) =>
        Player.Data.EnsureObject(kind == FromSupport ? "customerServiceGift" : "returningGift");

    public static bool IsUnconfirmed(string kind) => Of(kind).GetBool("reward");

    /// <summary>Stores the gifts that the server lists.</summary>
    public static void FetchGiftEvent(Json? reply)
    {
        foreach (var gift in reply.GetList("list"))
        {
            var kind = gift.GetString("type");
            if (kind == "app_upgrade")
                StoreUpdateReward(gift);
            else if (kind is Returning or FromSupport && !IsUnconfirmed(kind))
                Store(kind, gift);
        }
        Player.Save();
    }

    public static void MarkClaimed(string kind)
    {
        var place = Of(kind);
        place[ContentKey(kind)] = kind == Returning ? "" : null;
        place["reward"] = true;
        Player.Save();
        Confirm(kind);
    }

    // The gifts whose confirmation is on its way, in the order sent: a link answers in that order.
    static readonly Queue<string> Awaiting = [];

    public static void Confirm(string kind)
    {
        var id = Of(kind).GetInt("id");
        Awaiting.Enqueue(kind);
        NetworkManager.Instance.Request("profile_fetch_gift_success", new Json { ["id"] = id });
    }

    /// <summary>
    /// Ends the wait of the gift that the server has confirmed. A reply that names no gift, as the bare answer does,
    /// answers the oldest confirmation on its way, or, with none on its way, the one gift that waits; while the update
    /// reward waits too, it may be that one's, and the gifts wait for the next.
    /// </summary>
    public static void OnConfirmed(Json? reply)
    {
        if (reply is null)
            return;
        if (reply.ContainsKey("id"))
        {
            if (reply.IsOk())
                Confirmed([.. Kinds.Where(kind => Of(kind).GetInt("id") == reply.GetInt("id"))]);
            return;
        }
        if (IsUpdateRewardWaiting)
            return;
        if (!reply.IsOk())
        {
            Awaiting.TryDequeue(out _);
            return;
        }
        while (Awaiting.TryDequeue(out var kind))
            if (IsUnconfirmed(kind))
            {
                Confirmed([kind]);
                return;
            }
        if (Kinds.Where(IsUnconfirmed).ToArray() is [var only])
            Confirmed([only]);
    }

    static readonly string[] Kinds = [Returning, FromSupport];

    static void Confirmed(string[] kinds)
    {
        foreach (var kind in kinds)
            Of(kind)["reward"] = false;
        Player.Save();
    }

    static bool IsUpdateRewardWaiting =>
        Player.UpdateReward.GetInt("is_receive") == (int)VkConst.UpdateRewardStatus.Received;

    static string ContentKey(string kind) => kind == Returning ? "sn" : "config";

    // A list that was made before the claim reached the server still names the claimed gift.
    static void Store(string kind, Json gift)
    {
        var place = Of(kind);
        if (place.GetString("id") != gift.GetString("id"))
            (place["id"], place[ContentKey(kind)]) = (gift.GetString("id"), gift[ContentKey(kind)]);
    }

    static void StoreUpdateReward(Json gift)
    {
        if (Player.UpdateReward.GetString("id") is { Length: > 0 } known && known == gift.GetString("id"))
            return;
        gift["is_receive"] = (int)VkConst.UpdateRewardStatus.CanReceive;
        Player.Server["update_reward_config"] = gift;
    }
}
