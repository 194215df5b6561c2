using static Cubby.Frame.VkConst.Event;

namespace Cubby.Home;

/// <summary>The lobby's button of the story.</summary>
sealed class HallPlotBtn : HallEntryButton
{
    // TODO(home): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) => StayAway(NOTICE_PLOT_GUIDE);

    public void SetShowData() { }
}
