namespace Cubby.Lobby;

/// <summary>A life that waits in the inbox: a team mate's gift, or a prize.</summary>
readonly record struct InboxLife(Json? Entry)
{
    const string Help = "help";

    // The month activity's three chests.
    static readonly HashSet<string> MonthChests =
    [
        nameof(VkConst.PROP_FROM.Month_chest1),
        nameof(VkConst.PROP_FROM.Month_chest2),
        nameof(VkConst.PROP_FROM.Month_chest3),
    ];

    public string Title => KnownName ?? Word.GetWord(MonthChests.Contains(Type) ? "SQ30day_title" : "Hb_lives");
    public string Message => Word.GetWord(Type == Help ? "Lives_bar_stn" : "Lives_bar_stn2");

    string Type => Entry.GetString("type");

    string? KnownName =>
        Type switch
        {
            Help => Entry.GetString("from_user_info", "name"),
            nameof(VkConst.PROP_FROM.DAILY_REWARD) => Word.GetWord("Lives_bar_title2"),
            nameof(VkConst.PROP_FROM.STAR_CHEST) => Word.GetWord("Lives_bar_title"),
            _ => null,
        };

    /// <summary>Turns an entry of the inbox into a life. False, and it stays, when the lives are full.</summary>
    /// <param name="logSuffix">What the business log adds to the giver's name.</param>
    public static bool Take(int index, string logSuffix = "")
    {
        var inbox = UserInfoModel.Instance.LiveList;
        if (index < 0 || index >= inbox.Count || !HeartHelper.AddOneHeart())
            return false;
        var life = new InboxLife(inbox[index]);
        BIClientLog.GET_LIVES(life.Type, life.KnownName + logSuffix);
        inbox.RemoveAt(index);
        UserInfoModel.Instance.Save();
        return true;
    }
}
