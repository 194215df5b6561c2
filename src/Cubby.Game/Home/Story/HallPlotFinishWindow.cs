namespace Cubby.Home;

/// <summary>Hands out the reward for a part of the story, and marks that as read.</summary>
sealed class HallPlotFinishWindow : BaseWindow
{
    RewardStrip strip = null!;
    string rewardStr = "";

    public HallPlotFinishWindow()
    {
        ViewName = "hall_plot_finish_Window";
        CanCloseBySys = false;
    }

    public override void OnClickReturnBtn() => OnClickCiaimBtn();

    protected override Node Layout() =>
        Kit.Dialog(
            "plot_finish_title",
            onClose: null,
            Kit.Area(Kit.ContentWidth, 220).With(Kit.Rays(320), Kit.Picture("story/book", 200).Bobbing(6)),
            Kit.Body("plot_finish_text"),
            Kit.Well(Kit.RewardStrip(height: 120).Bind(out strip)),
            Kit.Button("claim", ButtonColour.Green, OnClickCiaimBtn)
        );

    protected override void OnShow(object?[] args)
    {
        var rewards = Plot.CurrentRewards();
        // A part without a reward cannot be finished: it stays the next to read.
        if (rewards.Count == 0 && TryLeave())
            Close();
        strip.Show(rewards);
        rewardStr = string.Concat(rewards.Select(reward => PropHelper.Describe(reward) + "/"));
        Plot.Report(Plot.ShownEvent, "success", rewardStr);
    }

    void OnClickCiaimBtn()
    {
        if (!TryLeave())
            return;
        Plot.Report(Plot.ClickEvent, "success", "claim", rewardStr);
        foreach (var reward in strip.Shown.Keys)
        {
            PropHelper.LogReward(reward, "plot", joint: "");
            PropHelper.Grant(reward, VkConst.PROP_FROM.AD_DAILY_REWARD);
        }
        PropHelper.ShowCliamRewardAni(strip.Shown);
        Finish();
    }

    void Finish()
    {
        Plot.MarkRead();
        Plot.Report(Plot.ClosedEvent, rewardStr);
        // The won window books the level's medal as it closes, so the way out of the level is through it.
        ViewFactory.Instance.OpenWindows.OfType<GameSuccessWindow>().FirstOrDefault()?.Continue();
        HallFacade.Instance.DoNextTask();
        Close();
    }
}
