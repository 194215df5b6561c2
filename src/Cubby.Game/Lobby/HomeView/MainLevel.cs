namespace Cubby.Lobby;

/// <summary>What every button does that leads to the player's next main level.</summary>
static class MainLevel
{
    /// <summary>Leaves any side level, and has the lobby load and show the main one.</summary>
    public static void Choose()
    {
        MonthActivityHelper.SetInSideLevel(false, 0);
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL);
    }

    /// <summary>False when the master match is in the way, which has then said so itself.</summary>
    public static bool TryOpenStartWindow()
    {
        if (!MasterMatchHelper.CheckCanPlayLevel())
            return false;
        OpenStartWindow();
        return true;
    }

    /// <summary>
    /// Opens the start window unless it is up already, as when the gate has let the queue run on to its own step for
    /// it: a second showing would start the window again, and lose the boosters chosen in it.
    /// </summary>
    public static void OpenStartWindow()
    {
        if (!ViewFactory.Instance.IsWindowOpen<HallGameTipWindow>())
            ViewFactory.Instance.PopupWindow<HallGameTipWindow>();
    }
}
