/*
 * Ties the button's visibility to the return to the lobby, and opens the window by two paths. A
 * click opens it without limit; the popup queue's notice opens it only while the count saved under
 * TimesKey is below the configured maximum. When that count is used up, the queued path must hand
 * the turn on itself.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Shop;

/// <summary>The lobby's button of another game that the server promotes. Its window opens by itself after a day's first wins.</summary>
sealed class HallNewPackageBtn : HallEntryButton
{
    const string TimesKey = "pupopNewPackageTimes";
    const int ShownEvent = 204681152;
    const int ClickEvent = 204681153;

    static LayerConfigModel Segment => LayerConfigModel.Instance;

    public override void Init(params object?[] args)
    {
        // Hidden until the first return to the lobby lets SetShowData decide.
        Node.SetActive(false);
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_AUTO_SHOW_NEW_PACKAGE_WINDOW, AutoShowWindow);
    }

    protected override Node Layout()
    {
        var button = Kit.SideButton("shop/new_game", OnClickBtn, out var caption).Named("new_package");
        caption.Text = Word.GetWord("new_package_caption");
        return button;
    }

    static void AutoShowWindow()
    {
        var player = UserInfoModel.Instance;
        // With a maximum of 3, counts 0, 1 and 2 open the window and 3 moves on.
        if (player.GetInt(TimesKey) >= Segment.NewPackageMaxCount)
        {
            HallFacade.Instance.DoNextTask();
            return;
        }
        ViewFactory.Instance.PopupWindow<HallNewPackageWindow>(true);
        player.Data.Increase(TimesKey);
        player.Save();
    }

    static void OnClickBtn()
    {
        BIClientLog.BI_COMMON(ClickEvent);
        ViewFactory.Instance.PopupWindow<HallNewPackageWindow>(false);
    }

    void SetShowData()
    {
        Node.SetActive(Segment.CheckCanShowNewPackage());
        if (Node.ActiveSelf)
            BIClientLog.BI_COMMON(ShownEvent);
    }
}
