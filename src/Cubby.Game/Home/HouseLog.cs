namespace Cubby.Home;

/// <summary>The home's business-log events that carry the room, the balance and the room type.</summary>
static class HouseLog
{
    static GameHouseModel Home => GameHouseModel.Instance;

    public static void Click(
        string room,
        int position,
        string type,
        int cost,
        string result,
        string build,
        bool isInPreview = false
    ) =>
        BIClientLog.IDLE_HOUSE_CLICK(
            $"{room}_{Home.BiAddSideFlag(position)}",
            type,
            cost,
            result,
            build,
            Home.GetBiCoinCount(),
            Home.CurRoomType,
            isInPreview
        );

    public static void Window(string name, bool isInPreview = false) =>
        BIClientLog.IDLE_HOUSE_WINDOW(name, Home.GetBiFjId(), Home.GetBiCoinCount(), Home.CurRoomType, isInPreview);

    public static void GuideShown(string step) => BIClientLog.HOUSE_GUIDE_SHOW(step, Home.CurRoomType);

    public static void GuideClosed(string step) => BIClientLog.HOUSE_GUIDE_CLOSE(step, Home.CurRoomType);

    /// <summary>Props as the logs list them: their ids, and their counts.</summary>
    public static (string Ids, string Counts) Listed(List<PropInfo> props) =>
        (string.Join(',', props.Select(prop => prop.PropId)), string.Join(',', props.Select(prop => prop.Count)));
}
