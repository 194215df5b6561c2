/*
 * Builds the dialog shared by the windows that show an envelope amount, and guards the way to the
 * withdrawal. A subclass's Layout calls Dialog, which binds the labels and nodes that the other
 * methods write to, so it has to run before ShowAmount, ShowWaiting, ShowTarget or SetShowBtn. The
 * subclass sets AmountTotal and ShowTarget sets AmountTarget. Both account buttons then lead to
 * OnClickPlatformBtn, which compares the two and opens either a tip or the withdrawal window.
 */
using System.Globalization;

namespace Cubby.Shop;

/// <summary>A window that shows an amount on an envelope, and leads to the withdrawal once the balance has reached the target.</summary>
/// <param name="logName">What the business log calls it.</param>
/// <param name="amountName">What the envelope's amount is called: the amount credited, or the balance.</param>
/// <param name="targetName">What the target's text is called.</param>
abstract class RedPaperAmountWindow(string logName, string amountName, string targetName = "amountTargetText")
    : BaseWindow
{
    /// <summary>
    /// Both names are data as well as log text: the withdrawal request sends them as account_type,
    /// and the list of withdrawals matches its records against them.
    /// </summary>
    public const string PayPal = "paypal";
    public const string Amazon = "amazon";

    Label amountText = null!;
    Label amountTargetText = null!;
    Label leveltargetText = null!;
    Node loadingImg = null!;
    Node aBtnNode = null!;
    Node iBtnNode = null!;

    protected static RedPaperConfigModel Model => RedPaperConfigModel.Instance;

    protected static int CurrentLevel => UserInfoModel.Instance.CurrentLevel;

    /// <summary>
    /// The window's own copy of the balance. A click is judged by this copy and not by the model,
    /// so a subclass must assign it again whenever the balance it shows changes.
    /// </summary>
    protected decimal AmountTotal { get; set; }

    protected decimal AmountTarget { get; private set; }

    /// <summary>
    /// Drops trailing zeros and keeps a decimal point in every culture: 20.00 gives 20, 6.50 gives
    /// 6.5 and 6.01 stays 6.01.
    /// </summary>
    public static string Short(decimal amount) => amount.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The model's balance is -1 until something is credited; the lower bound turns that into 0.00.
    /// </summary>
    protected static string WithCents(decimal amount) =>
        Math.Max(amount, 0).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// A null celebration is dropped by OfType, so a window without one simply passes nothing.
    /// </summary>
    protected Node Dialog(Action close, Node extra, Node? celebration = null) =>
        Kit.Dialog(
            "RB_title",
            close,
            EventKit.Showcase(
                new[]
                {
                    Kit.Picture("props/redbag", 190).At(0, 30),
                    Kit.Label(Styles.Cheer.Sized(64), 400, 84).Named(amountName).At(0, -88).Bind(out amountText),
                    Kit.Spinner(70).Named("loadingImg").At(0, -90).Bind(out loadingImg),
                    celebration,
                }.OfType<Node>()
            ),
            extra,
            Kit.Label(Styles.Body, Kit.ContentWidth, 48).Named(targetName).Bind(out amountTargetText),
            Kit.Label(Styles.Note, Kit.ContentWidth, 36).Named("leveltargetText").Bind(out leveltargetText),
            Kit.Row(
                    16,
                    Kit.Button("RB_paypal", ButtonColour.Blue, OnClickPPBtn, 260),
                    Kit.Button("RB_amazon", ButtonColour.Orange, OnClickAMBtn, 260)
                )
                .Named("a_btnNode")
                .Bind(out aBtnNode),
            // The other store's buttons, which this game never shows.
            new Node("i_btnNode")
                .Hidden()
                .Bind(out iBtnNode),
            EventKit.HelpButton(() => ViewFactory.Instance.PopupWindow<RedPaperHwHelpWindow>())
        );

    protected void ShowAmount(decimal amount)
    {
        // Goes through the virtual method, so that whatever a subclass hid while waiting comes
        // back together with the amount.
        ShowWaiting(false);
        amountText.Text = Word.Format("RBopen1_stn1", WithCents(amount));
    }

    /// <summary>While an amount is asked of the server, a spinner stands in place of its texts.</summary>
    protected virtual void ShowWaiting(bool isWaiting)
    {
        loadingImg.SetActive(isWaiting);
        amountText.Node.SetActive(!isWaiting);
    }

    protected void ShowTarget(decimal target)
    {
        // Negative in the master match, where the line of text is left empty. Otherwise the
        // current level counts too: at level 7 with the next envelope on level 9 it is 9 - 7 + 1 =
        // 3.
        var levels = Model.FindNextRedPaperLevel(CurrentLevel);
        AmountTarget = target;
        amountTargetText.Text = Word.Format("RBopen1_stn3", Short(target));
        leveltargetText.Text = levels < 0 ? "" : Word.Format("RBopen2_stn2", levels);
    }

    protected void SetShowBtn()
    {
        aBtnNode.SetActive(true);
        iBtnNode.SetActive(false);
    }

    /// <summary>
    /// Runs after the withdrawal window has been opened. The base does nothing, which leaves this
    /// window open.
    /// </summary>
    protected virtual void OnWithdrawalOpened() { }

    void OnClickPPBtn()
    {
        Log.Info("点击paypal提现");
        OnClickPlatformBtn(PayPal);
    }

    void OnClickAMBtn()
    {
        Log.Info("点击amazon提现");
        OnClickPlatformBtn(Amazon);
    }

    void OnClickPlatformBtn(string platform)
    {
        // Logged before the check, so clicks that end in the tip are recorded as well.
        BIClientLog.HW_REDPAPER_CLICK_BTN(logName, platform, Short(AmountTotal));
        // Reaching the target exactly is enough: with a target of 50, a balance of 50 goes on and
        // 49.99 gets the tip.
        if (AmountTotal < AmountTarget)
        {
            RedPaperHwTipWindow.ShowWord("RBC_tips_unquali");
            return;
        }
        ViewFactory.Instance.PopupWindow<RedPaperHwWithdrawWindow>();
        OnWithdrawalOpened();
    }
}
