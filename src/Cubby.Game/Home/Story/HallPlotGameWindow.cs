/*
 * Invites the player to read the story's next part and routes them onward. Starting opens the
 * dialogue window with two callbacks, one leading to the reward window and one to the question
 * about quitting; without a dialogue the reward window opens at once. Declining closes the window
 * and moves the hall on to its next task. Nothing here marks the part as read, which is left to
 * the reward window.
 */
namespace Cubby.Home;

/// <summary>Offers the story's next part, and starts its dialogue.</summary>
sealed class HallPlotGameWindow : BaseWindow
{
    Label chapter = null!;

    public HallPlotGameWindow()
    {
        ViewName = "hall_plot_enter_Window";
        CanCloseBySys = false;
    }

    public override void OnClickReturnBtn() => OnClickCloseBtn();

    protected override Node Layout() =>
        Kit.Dialog(
            "plot_title",
            OnClickCloseBtn,
            Kit.Picture("story/cover", Kit.ContentWidth),
            Kit.Label(Styles.Heading.Sized(36), Kit.ContentWidth, 56).Bind(out chapter),
            Kit.Body("plot_invite"),
            Kit.Button("plot_start", ButtonColour.Green, OnClickStartReadingBtn, 400)
        );

    protected override void OnShow(object?[] args)
    {
        // Parts count from 0, so part 0 is shown as chapter 1.
        chapter.Text = Word.Format("plot_chapter", UserInfoModel.Instance.CurrentPlotPart + 1);
        Plot.Report(Plot.ShownEvent, "start");
    }

    static void OpenFinish() => ViewFactory.Instance.PopupWindow<HallPlotFinishWindow>();

    static void OpenQuit() => ViewFactory.Instance.PopupWindow<HallPlotQuitWindow>();

    void OnClickStartReadingBtn()
    {
        if (!TryLeave())
            return;
        Plot.Report(Plot.ClickEvent, "start", "Play");
        var part = $"{UserInfoModel.Instance.CurrentPlotPart}";
        // An empty story text gives no dialogue; going straight to the reward keeps the part
        // finishable.
        if (Plot.CurrentDialogue() is { } dialogue)
            ViewFactory.Instance.PopupWindow<HouseTalkWindow>(
                new HouseTalkWindowData(dialogue, "story", part, OpenFinish, OpenQuit, isNeedBack: true)
            );
        else
            OpenFinish();
        if (GameRunningData.Instance.IsGaming)
            SendNotification(VkConst.Event.NOTICE_HIDE_SETTLEMENT_ROLE);
        Close();
    }

    void OnClickCloseBtn()
    {
        if (!TryLeave())
            return;
        Plot.Report(Plot.ClickEvent, "start", "close");
        Close();
        // The start path leaves this call to the windows that follow: the claim or the quit makes
        // it there.
        HallFacade.Instance.DoNextTask();
    }
}
