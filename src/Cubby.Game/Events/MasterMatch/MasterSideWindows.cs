/*
 * Builds the three small dialogs around the master match: the invitation, the notice for a player
 * without a rank, and the rules. The first two pass the hall's task queue on in OnClose, so it
 * moves however they are closed. The rules dialog leaves the queue alone, because it is opened by
 * an info button from another window, whose own closing moves the queue.
 */
namespace Cubby.Events;

/// <summary>Invites a player who has won every main level into the master match.</summary>
sealed class MasterStartWindow : BaseWindow
{
    public MasterStartWindow() => ViewName = "masterStart";

    protected override Node Layout() =>
        Kit.Dialog(
            "master_title",
            onClose: Close,
            Kit.Well(Kit.ContentWidth, 300).With(Kit.Rays(300), Kit.Picture("matches/master", 240)),
            Kit.Body("master_start_text"),
            Kit.Button("master_start", ButtonColour.Purple, OnClick, 400)
        );

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    /// <summary>
    /// The entry is made before Close, since closing runs the next hall task, which should already
    /// find the player entered.
    /// </summary>
    void OnClick()
    {
        MasterMatchModel.Instance.SetEnter();
        Close();
    }
}

/// <summary>What the match's button shows to a player who has entered but is not ranked yet.</summary>
sealed class MasterNoMatchWindow : BaseWindow
{
    public MasterNoMatchWindow() => ViewName = "masterBeforeActivity";

    protected override Node Layout() =>
        Kit.Dialog(
            "master_title",
            onClose: Close,
            Kit.Well(Kit.ContentWidth, 260)
                .With(
                    Kit.Picture("matches/master", 210),
                    Kit.RoundButton("info", ButtonColour.Blue, OnMasterBeforeActivityClick)
                        .At(Anchor.TopRight, -44, -44)
                ),
            Kit.Body("master_unranked"),
            Kit.Button("ok", ButtonColour.Green, Close)
        );

    /// <summary>
    /// This window stays open beneath the rules, so the queue still waits for it.
    /// </summary>
    public void OnMasterBeforeActivityClick() => ViewFactory.Instance.PopupWindow<MasterActivityHelpWindow>();

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}

/// <summary>The master match's rules.</summary>
sealed class MasterActivityHelpWindow : BaseWindow
{
    public MasterActivityHelpWindow()
    {
        ViewName = "masteractivity_help";
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "rules_title",
            onClose: Close,
            Kit.Well(
                Kit.Row(
                    14,
                    Kit.Picture("kit/star", 100),
                    Kit.Picture("kit/right", 44),
                    Kit.Picture("kit/trophy", 110),
                    Kit.Picture("kit/right", 44),
                    Kit.Picture("kit/gift:purple", 100)
                )
            ),
            Kit.Body("master_help"),
            Kit.Button("ok", ButtonColour.Green, Close)
        );
}
