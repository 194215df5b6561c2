namespace Cubby.Home;

// The room's share of the guided first purchase: what each step is about is lifted above the guide's dimming.
sealed partial class HomePageRoot_2D
{
    // A side room's guide runs only where it can be finished: in time, and with the coins for its first piece.
    void SetGuide()
    {
        if (
            !Home.IsInSide
            || !Home.isShowSideGuide(room)
            || !GameHouseModel.IsSideGuideOn(room)
            || Home.MillisLeft(room) <= 0
            || Home.SideCoin < Config.CostOf(0)
        )
            return;
        Home.Data.IsFinishHouseGuide = false;
        HouseGuideController.InitSideGuide();
    }

    void ShowHouseGuide(int step)
    {
        if (Home.IsFinishHouseGuide || markers.ShowList is not [var first, ..])
            return;
        switch (step)
        {
            case HouseGuideController.ClickStep:
                GuideToMarker(first);
                break;
            // The tool stands above the dimming already; the furniture stays under it until the style is chosen.
            case HouseGuideController.DragStep:
                HouseFacade.Instance._HouseGuideWindow?.Close(forGood: false);
                HouseLog.GuideClosed("click");
                HouseLog.GuideShown("drag");
                break;
            case HouseGuideController.ChooseStep:
                Lift(Layers.UI);
                HouseLog.GuideShown("choose_style");
                break;
        }
    }

    void GuideToMarker(HouseClickPoint marker)
    {
        Home.AddDiamond(marker.Pos);
        SendNotification(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, true);
        SendNotification(VkConst.Event.NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, true);
        SendNotification(VkConst.Event.NOTICE_MOVE_HOUSE_PREVIEW, true);
        HouseFacade.Instance.ShowHouseGuideWindow(HouseGuideWindow.TapStep, marker.Node);
        foreach (var other in markers.ShowList)
            other.Node.SetActive(other == marker);
        HouseLog.GuideShown("click");
    }

    // The guided purchase is over: the furniture goes back under the dimming.
    void HouseGuideFinish() => Lift(null);

    void Lift(Layer? layer)
    {
        foreach (var image in drawing[lastClickPos])
            (image.Node.Layer, image.Node.Order) = (layer, layer is null ? 0 : -1);
    }
}
