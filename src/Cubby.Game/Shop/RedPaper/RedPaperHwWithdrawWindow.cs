/*
 * Takes an e-mail address for PayPal or Amazon and asks the server to pay the target amount to it.
 * A tab shows its own withdraw button; that button's index picks the row in Platforms,
 * OnClickWithdrawBtn checks the address, RequestWithdraw checks the connection and sends, and
 * OnWithdrawReply reports the outcome. Tabs, buttons and Platforms must keep the same order,
 * PayPal 0 and Amazon 1. RedPaperAmountWindow compares the balance with the target before it opens
 * this window.
 */
using System.Text.RegularExpressions;
using static Cubby.Shop.RedPaperAmountWindow;

namespace Cubby.Shop;

/// <summary>Asks the server to pay the target amount to an account that an e-mail address names.</summary>
sealed class RedPaperHwWithdrawWindow : BaseWindow
{
    /// <summary>
    /// Spaces around the address are allowed. The name takes letters, digits, underscores and
    /// hyphens, then parts joined by dots; the domain needs at least one dot and an ending of two
    /// to five word characters, so mail.co.uk passes and an ending of six letters does not.
    /// </summary>
    const string EmailForm = @"^\s*[A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5}\s*$";
    const int LongestEmail = 100;
    const int WithdrawType = 2;
    /// <summary>
    /// Differs from every tab's index, so the first selection after it is never taken for a repeat.
    /// </summary>
    const int NoTab = -1;

    static readonly (string AccountType, string WrongAddressWord)[] Platforms =
    [
        (PayPal, "RBC_tips_email1"),
        (Amazon, "RBC_tips_email2"),
    ];

    Label amountTotalText = null!;
    Label amountTargetText = null!;
    TextField input = null!;
    Node btnPP = null!;
    Node btnAM = null!;
    /// <summary>
    /// The balance as it was when the window was shown, for the text and the logs. A later reply
    /// changes the model but not this copy.
    /// </summary>
    decimal amountTotal;
    int typeIndex;

    public RedPaperHwWithdrawWindow()
    {
        CanCloseBySys = false;
        ViewName = "Redbaghw_withdraw";
    }

    static RedPaperConfigModel Model => RedPaperConfigModel.Instance;

    /// <summary>
    /// NonBacktracking keeps the matching time in proportion to the length of the text, which the
    /// nested repeats of the pattern could otherwise make explode.
    /// </summary>
    public static bool CheckIsEmail(string text) => Regex.IsMatch(text, EmailForm, RegexOptions.NonBacktracking);

    /// <summary>
    /// Also the action of the dialog's close button, so both ways out start the lobby's next task.
    /// </summary>
    public override void OnClickReturnBtn()
    {
        HallFacade.Instance.DoNextTask();
        Close();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "RB_withdraw",
            OnClickReturnBtn,
            Kit.Well(
                Kit.Label(Styles.Cheer.Sized(64), 400, 84).Named("amountTargetText").Bind(out amountTargetText),
                Kit.Label(Styles.Heading, 480, 48).Named("amountTotalText").Bind(out amountTotalText)
            ),
            PlatformTabs(),
            Kit.Field("RBC_email", LongestEmail).Named("input").Bind(out input),
            Kit.Row(
                16,
                Kit.Button("RB_records", ButtonColour.Blue, OnClickRecordBtn, 240),
                // Each account has a withdraw button of its own, which its tab shows.
                Kit.Area(280, 104)
                    .With(
                        Kit.Button("RB_withdraw", ButtonColour.Green, OnClickPPBtn, 280).Named("btnPP").Bind(out btnPP),
                        Kit.Button("RB_withdraw", ButtonColour.Green, OnClickAMBtn, 280)
                            .Named("btnAM")
                            .Hidden()
                            .Bind(out btnAM)
                    )
            ),
            EventKit.HelpButton(() => ViewFactory.Instance.PopupWindow<RedPaperHwHelpWindow>())
        );

    // Each tab's highlight is named by its place, PayPal's first.
    Node PlatformTabs()
    {
        var tabs = Kit.Tabs(Kit.ContentWidth, OnClickPlatformSelectBtn, "RB_paypal", "RB_amazon");
        foreach (var (index, tab) in tabs.GetAllInChildren<Toggle>().Index())
            tab.OnLook?.Named($"platformBtnBg[{index}]");
        return tabs;
    }

    protected override void OnShow(object?[] args)
    {
        amountTotal = Model.AmountTotal;
        amountTotalText.Text = Word.Format("RBC_opt_title2", Short(amountTotal));
        amountTargetText.Text = Word.Format("RBC_amount1", Short(Model.AmountMax));
        // Forgets the tab of an earlier showing, so that selecting tab 0 below resets the field
        // and the buttons even if tab 0 was the last one used.
        typeIndex = NoTab;
        OnClickPlatformSelectBtn(0);
    }

    static void OnClickRecordBtn()
    {
        BIClientLog.GAME_REDPAPER_CLICK_RECORD_BTN();
        ViewFactory.Instance.PopupWindow<RedPaperHwListWindow>();
    }

    void OnClickPlatformSelectBtn(int index)
    {
        Log.Info("on click platform btn " + index);
        // Tapping the tab that is already open keeps the typed address; changing tabs replaces it
        // with the prompt.
        if (index == typeIndex)
            return;
        (typeIndex, input.Text) = (index, Word.GetWord("RBC_email"));
        btnPP.SetActive(index == 0);
        btnAM.SetActive(index == 1);
    }

    void OnClickPPBtn()
    {
        Log.Info("on click PP btn ");
        OnClickWithdrawBtn(0);
    }

    void OnClickAMBtn()
    {
        Log.Info("on click AM btn ");
        OnClickWithdrawBtn(1);
    }

    /// <summary>
    /// The parameter is the row in Platforms, fixed by the button that was tapped. The click is
    /// logged before the address is checked, so a wrong address is counted too.
    /// </summary>
    void OnClickWithdrawBtn(int platform)
    {
        var (accountType, wrongAddressWord) = Platforms[platform];
        BIClientLog.HW_REDPAPER_CLICK_BTN("withdraw", accountType, Short(amountTotal));
        if (!CheckIsEmail(input.Text))
        {
            RedPaperHwTipWindow.ShowWord(wrongAddressWord);
            return;
        }
        if (accountType == PayPal)
            Log.Info("is email");
        RequestWithdraw(accountType);
    }

    void RequestWithdraw(string accountType)
    {
        if (!TCP.IsConnectedOrReload())
        {
            RedPaperHwTipWindow.ShowWord("RBC_tips_fail");
            return;
        }
        Log.Info("request withdraw");
        // Asks for the target and not the whole balance: with 53.20 in the balance and a target of
        // 50, the request names 50.
        var request = new Json
        {
            ["qqq"] = Money.ToJson(Model.AmountMax),
            ["type"] = WithdrawType,
            ["account_type"] = accountType,
            ["email"] = input.Text,
        };
        NetworkManager.Instance.Request("redenvelope_withdraw", request, OnWithdrawReply);
    }

    /// <summary>
    /// Neither outcome closes the window, so after a refusal the player can try again at once.
    /// </summary>
    void OnWithdrawReply(Json reply)
    {
        if (!reply.GetBool("status"))
        {
            BIClientLog.GAME_REDPAPER_WITHDRAW_FAIL(Short(Model.AmountMax), Short(amountTotal));
            RedPaperHwTipWindow.ShowWord("RBC_tips_fail1");
            return;
        }
        BIClientLog.GAME_REDPAPER_WITHDRAW_SUCCESS(Short(Model.AmountMax), Short(amountTotal));
        // RedPaperConfigModel registers for this notice in order to fetch the withdrawal records
        // again.
        SendNotification(VkConst.Event.NOTICE_RED_PAPER_HW_WITHDRAW_SUCCESS, true);
        RedPaperHwTipWindow.ShowWord("RBC_tips_succ");
        // True when the reply mentions is_end at all, whatever its value, so a false flag also
        // leads to a fresh balance. TakeBalance keeps the old one if that reply names none.
        if (Model.TakeEndFlag(reply))
            NetworkManager.Instance.Request("redenvelope_balance", action: Model.TakeBalance);
    }
}
