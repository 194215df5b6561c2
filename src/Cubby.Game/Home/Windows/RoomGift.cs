namespace Cubby.Home;

/// <summary>
/// The gift of leaving a finished room. It is owed from the room's last purchase until the finish window hands it over,
/// since a game that ends in between starts again past the finish show; the lobby's next visit then hands it over.
/// </summary>
static class RoomGift
{
    public const string Kind = "room_gift";

    static string NameOf(string room) => $"{Kind}:{room}";

    /// <summary>Notes the gift of a room that has just been finished, if it has one.</summary>
    public static void Owe(string room)
    {
        if (GameHouseModel.Instance.GetSuccessRewards(room) is not { Count: > 0 })
            return;
        PrizeClaims.Owe(NameOf(room));
        UserInfoModel.Instance.Save();
    }

    /// <summary>Notes that the room's gift is handed over now; the reward window that pays it saves.</summary>
    public static void Settle(string room) => PrizeClaims.Settle(NameOf(room));

    /// <summary>Hands over an owed gift in the lobby queue's turn. One of a room that is not finished is dropped.</summary>
    public static bool OpenOwed(string room)
    {
        var rewards = GameHouseModel.Instance.GetSuccessRewards(room) ?? [];
        var isDue = GameHouseModel.Instance.IsFinishRoom(room) && rewards.Count > 0;
        var isShown =
            isDue && PropHelper.ShowRewardWindow(rewards, () => HallFacade.Instance.DoNextTask(), "finish") is not null;
        // The window has paid it as it showed, in the same write.
        if (isShown || !isDue)
            Settle(room);
        UserInfoModel.Instance.Save();
        return isShown;
    }
}
