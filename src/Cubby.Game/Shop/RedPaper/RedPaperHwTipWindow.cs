/*
 * Two small windows that the other red envelope windows open: a tip that closes on a tap or after
 * three seconds, and a help page. ShowWord looks the text up by its key and passes it as the
 * window's parameter to OnShow, which writes it and starts the timer.
 */
namespace Cubby.Shop;

/// <summary>Shows the text that is its parameter for a few seconds.</summary>
sealed class RedPaperHwTipWindow : BaseWindow
{
    const float Seconds = 3;

    Label text = null!;
    Timer? timer;

    public static void ShowWord(string key) => ViewFactory.Instance.PopupWindow<RedPaperHwTipWindow>(Word.GetWord(key));

    protected override Node Layout() =>
        Kit.Panel(600, 230).With(Kit.Label(Styles.Body, 500, 140).Bind(out text)).OnTap(Close).Named("Redbaghw_tip");

    protected override void OnShow(object?[] args)
    {
        text.Text = $"{args.FirstOrDefault()}";
        Log.Info("show redpaper tip : " + text.Text);
        // Without this, a tip shown again after two seconds would be closed by the first timer one
        // second later.
        timer?.Cancel();
        timer = After(Seconds, Close);
    }

    /// <summary>
    /// A tap can close the tip early; the timer must not then call Close a second time.
    /// </summary>
    protected override void OnClose() => timer?.Cancel();
}

/// <summary>Explains the red envelopes.</summary>
sealed class RedPaperHwHelpWindow : BaseWindow
{
    public RedPaperHwHelpWindow()
    {
        ViewName = "Redbaghw_help";
    }

    /// <summary>
    /// The middle paragraph carries the balance needed for a withdrawal, written by Short, so a
    /// target of 50 reads 50 without cents.
    /// </summary>
    protected override Node Layout() =>
        EventKit.Help(
            "RB_title",
            Close,
            Kit.Picture("props/redbag", 150),
            Kit.Body("RBcontent_1"),
            EventKit.Body(
                Word.Format("RBcontent_2", RedPaperAmountWindow.Short(RedPaperConfigModel.Instance.AmountMax))
            ),
            Kit.Body("RBcontent_3")
        );
}
