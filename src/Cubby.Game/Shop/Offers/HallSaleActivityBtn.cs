using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>The lobby's button of the sale.</summary>
sealed class HallSaleActivityBtn : HallEntryButton
{
    // TODO(shop): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) => StayAway(NOTICE_PLAY_SALE_ACTIVITY);
}
