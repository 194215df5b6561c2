/*
 * Keeps the lobby button in step with the match and opens the window that fits its state. Data
 * updates and returns to the lobby both redraw it through ChangeBtnStatus, while the start notice
 * runs OnAutoShow, which tries the level gate and keeps the popup queue moving.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The master match's button in the lobby, with the player's rank and the time left.</summary>
sealed class MasterMatchBtn : HallEntryButton
{
    CountDownTimer countDown = null!;
    Badge rank = null!;

    static MasterMatchModel Match => MasterMatchModel.Instance;

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_MASTER_DATA_UPDATE, ChangeBtnStatus);
        Listen(NOTICE_BACK_TO_HALL, ChangeBtnStatus);
        Listen(NOTICE_SHOW_WINDOW_MASTER_START, OnAutoShow);
    }

    protected override Node Layout()
    {
        var face = Kit.SideButton("matches/master", OnClick, out var caption).Named("master_match");
        countDown = caption.Node.Named("countDown").Add(new CountDownTimer { FinishShowText = "Finished" });
        return face.With(Kit.Badge(40, "teal").Named("textRank").At(42, 48).Bind(out rank));
    }

    void ChangeBtnStatus()
    {
        Node.SetActive(MasterMatchHelper.IsPlayMaster);
        rank.ShowCount(Match.Ranking);
        // The timer is started only in master mode, as the button is hidden otherwise.
        if (MasterMatchHelper.IsPlayMaster)
            countDown.RunTo(Match.EndTime);
    }

    // Offline the gate shows only a tip, which would leave the queue waiting.
    static void OnAutoShow()
    {
        // The gate must be asked first, because it acts as well as answers: a yes advances the
        // queue itself, and a no may open the match window, which the last check then finds.
        if (
            !MasterMatchHelper.CheckCanPlayLevel()
            && !TCP.IsConnected()
            && !ViewFactory.Instance.IsWindowOpen<MasterMatchWindow>()
        )
            HallFacade.Instance.DoNextTask();
    }

    static void OnClick()
    {
        BIClientLog.HALL_BTN_CLICK("MasterMathBtn");
        if (!TCP.IsConnectedOrReload())
            HallTipWindow.ShowWord("Tips_wrongcnt");
        else if (Match.GetStatus() > MasterMatchStatus.noJoin)
            ViewFactory.Instance.PopupWindow<MasterMatchWindow>();
        else
            ViewFactory.Instance.PopupWindow<MasterNoMatchWindow>();
    }
}
