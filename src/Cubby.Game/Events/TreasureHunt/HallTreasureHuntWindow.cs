/*
 * Shows the hunt's map under ten covers, with a bar, a message and a countdown. Layout builds the
 * nodes, and OnShow then fills them from TreasureHunt and clears covers in step with the bar, so
 * it needs Layout to have run.
 */
namespace Cubby.Events;

/// <summary>Shows the map as far as it has been found, and how long the hunt goes on.</summary>
sealed class HallTreasureHuntWindow : BaseWindow
{
    const int Columns = 5;
    const int Rows = 2;
    const float PieceWidth = 100;
    const float PieceHeight = 150;

    readonly Node[] covers =
    [
        .. Enumerable.Range(0, Columns * Rows).Select(_ => Kit.Picture("events/map_cover", PieceWidth, PieceHeight)),
    ];
    ProgressBar barProgress = null!;
    CountDownTimer countDown = null!;
    Label content = null!;

    protected override Node Layout()
    {
        var progress = EventKit.Progress(
            Kit.Picture("events/map_piece", 84),
            ChestKind.Figure(VkConst.PROP_FROM.TREARSURE_HUNT, 90),
            out barProgress
        );
        // The bar brings its own label, which has to be among its children for this to work.
        barProgress.Node.Named("barProgress").GetInChildren<Label>()!.Node.Named("labelHuntCount");
        return Kit.Dialog(
            "hunt_title",
            Close,
            Kit.Picture("events/island_map", Kit.ContentWidth).With(Kit.Grid(Columns, 0, covers)),
            progress,
            Kit.Label(Styles.Body, Kit.ContentWidth, 96).Named("content").Bind(out content),
            Kit.Countdown(format: ShowFormat.dh_m, finishWord: "Finished").Named("countDown").Bind(out countDown),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(OnTreasurehuntHelpClick)
        );
    }

    public void OnTreasurehuntHelpClick() => ViewFactory.Instance.PopupWindow<TreasurehuntHelpWindow>();

    protected override void OnShow(object?[] args)
    {
        // Zero milliseconds left still counts as running; once over, the bar is emptied and the
        // map stays covered.
        var isOver = TreasureHunt.MillisLeft < 0;
        barProgress.Show(isOver ? 0 : TreasureHunt.Count, TreasureHunt.EventTarget);
        content.Text = Word.GetWord(isOver ? "TH_stn2" : "TH_stn1");
        countDown.RunTo(TreasureHunt.EndTime);
        // Round takes halves to the even number: a bar at 0.25 gives 2.5 and clears 2 covers,
        // while 0.75 gives 7.5 and clears 8.
        foreach (var cover in covers.Take((int)MathF.Round(barProgress.Value * covers.Length)))
            cover.Alpha = 0;
    }

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
