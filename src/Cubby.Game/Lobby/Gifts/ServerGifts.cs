namespace Cubby.Lobby;

/// <summary>
/// The gifts that wait in the record, and the update reward. A claim empties one's place at once, and is confirmed until
/// the server has heard of it.
/// </summary>
static class ServerGifts
{
    public const string Returning = "returning";
    public const string FromSupport = "cs";

    /// <summary>The reward for updating the game, which waits in the record's server part.</summary>
    public const string UpdateReward = "app_upgrade";

    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>The place of a <see cref="Returning"/> gift, or of one <see cref="FromSupport"/>.</summary>
    public static Json Of(string kind) =>
        Player.Data.EnsureObject(kind == FromSupport ? "customerServiceGift" : "returningGift");

    public static bool IsUnconfirmed(string kind) =>
        kind == UpdateReward
            ? Player.UpdateReward.GetInt("is_receive") == (int)VkConst.UpdateRewardStatus.Received
            : Of(kind).GetBool("reward");

    /// <summary>Stores the gifts that the server lists.</summary>
    public static void FetchGiftEvent(Json? reply)
    {
        foreach (var gift in reply.GetList("list"))
        {
            var kind = gift.GetString("type");
            if (kind == UpdateReward)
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

    // The confirmations on their way, in the order sent, each with its place in the link's order; null for one that was
    // held while the link was down.
    static readonly List<(string Kind, long? Place)> Awaiting = [];

    /// <summary>Tells the server that a gift, or the <see cref="UpdateReward"/>, has been taken.</summary>
    public static void Confirm(string kind)
    {
        var sentBefore = TCP.LastSent;
        NetworkManager.Instance.Request("profile_fetch_gift_success", new Json { ["id"] = IdOf(kind) });
        Awaiting.Add((kind, TCP.LastSent != sentBefore ? TCP.LastSent : null));
    }

    /// <summary>
    /// Ends the wait of the confirmation that the server has answered. A reply that names a gift confirms that gift.
    /// Otherwise, as the bare answer does, it answers the confirmation sent in its place in the link's order, or the
    /// oldest one held while the link was down; with none on its way, the one thing that waits, and never one of two.
    /// </summary>
    public static void OnConfirmed(Json? reply)
    {
        if (reply is null)
            return;
        var sender = TakeSender();
        if (!reply.IsOk())
            return;
        if (reply.ContainsKey("id"))
            Confirmed([.. Kinds.Where(kind => IsUnconfirmed(kind) && IdOf(kind) == reply.GetInt("id"))]);
        else if (sender is not null)
            Confirmed(IsUnconfirmed(sender) ? [sender] : []);
        else if (Awaiting.Count == 0 && Kinds.Where(IsUnconfirmed).ToArray() is [var only])
            Confirmed([only]);
    }

    // Those sent before the one answered had their answers lost, and wait to be sent again.
    static string? TakeSender()
    {
        var heard = TCP.LastReply;
        var index = Awaiting.FindIndex(sent => sent.Place == heard);
        if (index < 0)
            index = Awaiting.FindIndex(sent => sent.Place is null);
        if (index < 0)
            return null;
        var kind = Awaiting[index].Kind;
        Awaiting.RemoveRange(0, index + 1);
        return kind;
    }

    static readonly string[] Kinds = [Returning, FromSupport, UpdateReward];

    static void Confirmed(string[] kinds)
    {
        foreach (var kind in kinds)
        {
            if (kind == UpdateReward)
                Player.UpdateReward?["is_receive"] = (int)VkConst.UpdateRewardStatus.None;
            else
                Of(kind)["reward"] = false;
        }
        Player.Save();
    }

    static int IdOf(string kind) => kind == UpdateReward ? Player.UpdateReward.GetInt("id") : Of(kind).GetInt("id");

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
