using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>The lobby's button of the offer of a new version.</summary>
sealed class HallNewPackageBtn : HallEntryButton
{
    // TODO(shop): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) => StayAway(NOTICE_AUTO_SHOW_NEW_PACKAGE_WINDOW);
}
