/*
 * Fills the shared gift window for one of two server gifts. OnShow keeps the source and kind from
 * its arguments, and the kind picks the ribbon title, message and chest contents. The base
 * window's claim button later passes the shown rewards to Claim, which relies on those same two
 * fields.
 */
namespace Cubby.Lobby;

/// <summary>A gift for coming back, or from customer service. Its parameters are its source, and its kind in <see cref="ServerGifts"/>.</summary>
sealed class HallRewardWindow : GiftWindow
{
    public HallRewardWindow() => ViewName = "hall_home_reward";

    VkConst.PROP_FROM type;
    string? kind;
    Node titleReturn = null!;
    Node titleCS = null!;

    // The ribbon holds both gifts' titles and shows the one of the gift at hand.
    protected override Node TitleArea() =>
        new Node("AllTitles").With(
            Kit.Title("gift_welcome").Named("titleReturn").Bind(out titleReturn),
            Kit.Title("gift_title").Named("titleCS").Bind(out titleCS)
        );

    protected override void OnShow(object?[] args)
    {
        (type, kind) = (args.At<VkConst.PROP_FROM>(0), args.At<string>(1));
        // Every other kind, null included, is shown as a returning gift.
        var isFromSupport = kind == ServerGifts.FromSupport;
        titleReturn.SetActive(!isFromSupport);
        titleCS.SetActive(isFromSupport);
        if (isFromSupport)
            ResetCSPropTips();
        else
            ResetPropTips();
    }

    void ResetPropTips()
    {
        ShowGift(null, Word.GetWord("gift_returning"), ChestHelper.GetChestReward(type));
    }

    void ResetCSPropTips()
    {
        ShowGift(
            null,
            Word.GetWord("gift_support"),
            ChestHelper.GetServiceChestReward(ServerGifts.Of(ServerGifts.FromSupport)["config"]),
            Anchor.BottomRight
        );
    }

    protected override void Claim(Dictionary<PropInfo, Node> shown)
    {
        // With no kind there is no gift to mark, so nothing is granted, though the base window
        // still closes.
        if (kind is null)
            return;
        PropHelper.Claim(shown, "returnback_package", type);
        var gift = ServerGifts.Of(kind);
        if (kind == ServerGifts.FromSupport)
            BIClientLog.HALL_CS_GIFT_GET(gift.GetInt("id"));
        else
            BIClientLog.HALL_RETURN_GIFT_GET(gift.GetInt("id"), gift.GetString("sn"));
        // Must follow the log, since it blanks a returning gift's sn before saving and confirming.
        ServerGifts.MarkClaimed(kind);
    }
}
