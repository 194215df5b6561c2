/*
 * Pays the quiz's coins in OnClose, so the claim button and the dialog's own way out lead to the
 * same payment. Closing also marks the quiz as answered and starts the lobby's next task.
 */
namespace Cubby.Events;

/// <summary>Thanks the player for the quiz, and pays its coins however it is closed.</summary>
sealed class HallQuizFinish : BaseWindow
{
    public HallQuizFinish() => ViewName = "pupop_quizfinish";

    const string LogName = "HallQuizFinish";

    /// <summary>
    /// Read once, so the count shown, paid and logged is the same even if the configuration changes
    /// meanwhile.
    /// </summary>
    readonly int rewardCount = QuizRule.CoinCount;

    protected override Node Layout() =>
        Kit.Dialog(
            "Quiz_thanks",
            Close,
            Kit.Well(Kit.ContentWidth, 300)
                .With(
                    Kit.Rays(280).At(120, 0),
                    Reward().At(120, 0),
                    Skeleton.Create("mascot", "chui_idle").Scaled(0.8f).At(-120, -132)
                ),
            Kit.Body("Quiz_finish_para"),
            Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn)
        );

    // The coins' own count reads "+" and the reward.
    Node Reward()
    {
        var coins = Kit.Reward(VkConst.PROP_ID.COIN, rewardCount, 190);
        coins.Require<PropControl>().LabelCount.Node.Named("countText");
        return coins;
    }

    protected override void OnShow(object?[] args) => QuizRule.LogShown(LogName, rewardCount);

    protected override void OnClose()
    {
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, rewardCount, VkConst.PROP_FROM.QUIZ);
        // Clears the flag of this quiz version and sends the notice on which the lobby's button
        // checks again whether to show.
        QuizRule.MarkAnswered();
        QuizRule.LogClick([LogName, "close"], rewardCount);
        HallFacade.Instance.DoNextTask();
    }

    void OnClickClaimBtn()
    {
        // A tap on claim is logged twice, here as "claim" and then in OnClose as "close".
        QuizRule.LogClick([LogName, "claim"], rewardCount);
        Close();
    }
}
