/*
 * Puts the choice between reading on and quitting over an open dialogue. Reading on closes just
 * this window, while quitting closes the dialogue as well and moves the hall on. Neither way calls
 * Plot.MarkRead, so the same part is offered again.
 */
namespace Cubby.Home;

/// <summary>Asks, over the story's dialogue, whether to stop reading. The part then stays unread.</summary>
sealed class HallPlotQuitWindow : BaseWindow
{
    public HallPlotQuitWindow()
    {
        ViewName = "hall_plot_quit_Window";
        CanCloseBySys = false;
    }

    /// <summary>
    /// The return button counts as reading on, so pressing it cannot end the story.
    /// </summary>
    public override void OnClickReturnBtn() => OnClickContinueBtn();

    protected override Node Layout() =>
        Kit.Dialog(
            "plot_quit_title",
            onClose: null,
            Kit.Well(Kit.Picture("story/book", 190)),
            Kit.Body("plot_quit_text"),
            Kit.Button("plot_go_on", ButtonColour.Green, OnClickContinueBtn, 400),
            Kit.Button("quit", ButtonColour.Orange, OnClickQuitBtn, 280, 84)
        );

    protected override void OnShow(object?[] args) => Plot.Report(Plot.ShownEvent, "quit");

    void OnClickQuitBtn()
    {
        if (!TryLeave())
            return;
        ViewFactory.Instance.GetWindow<HouseTalkWindow>()?.Close();
        HallFacade.Instance.DoNextTask();
        Close();
        // Logging after the close works because the entry is built from Plot's static state, not
        // from this window.
        Plot.Report(Plot.ClickEvent, "quit", "quit");
    }

    void OnClickContinueBtn()
    {
        if (!TryLeave())
            return;
        Close();
        Plot.Report(Plot.ClickEvent, "quit", "continue");
    }
}
