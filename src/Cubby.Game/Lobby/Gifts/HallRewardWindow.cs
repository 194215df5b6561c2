namespace Cubby.Lobby;

/// <summary>A gift for coming back, or from customer service. Its parameters are its source, and its kind in <see cref="ServerGifts"/>.</summary>
sealed class HallRewardWindow : GiftWindow
{
    public HallRewardWindow() => ViewName = "hall_home_reward";

    VkConst.PROP_FROM type;
    string? kind;

    protected override void OnShow(object?[] args)
    {
        (type, kind) = (args.At<VkConst.PROP_FROM>(0), args.At<string>(1));
        if (kind == ServerGifts.FromSupport)
            ResetCSPropTips();
        else
            ResetPropTips();
    }

    void ResetPropTips()
    {
        ShowGift("gift_welcome", Word.GetWord("gift_returning"), ChestHelper.GetChestReward(type));
        Title.Node.Name = "titleReturn";
    }

    void ResetCSPropTips()
    {
        ShowGift(
            "gift_title",
            Word.GetWord("gift_support"),
            ChestHelper.GetServiceChestReward(ServerGifts.Of(ServerGifts.FromSupport)["config"]),
            Anchor.BottomRight
        );
        Title.Node.Name = "titleCS";
    }

    protected override void Claim(Dictionary<PropInfo, Node> shown)
    {
        if (kind is null)
            return;
        PropHelper.Claim(shown, "returnback_package", type);
        var gift = ServerGifts.Of(kind);
        if (kind == ServerGifts.FromSupport)
            BIClientLog.HALL_CS_GIFT_GET(gift.GetInt("id"));
        else
            BIClientLog.HALL_RETURN_GIFT_GET(gift.GetInt("id"), gift.GetString("sn"));
        ServerGifts.MarkClaimed(kind);
    }
}
