namespace Cubby.Home;

/// <param name="Type">"guide", "chat" or "story", for the business log.</param>
/// <param name="Action">Runs once the last line is over and the window has closed.</param>
/// <param name="BackAction">What the back button does; the window stays open.</param>
/// <param name="isNeedBack">Whether there is a back button.</param>
sealed record HouseTalkWindowData(
    Dialogue talkDataDict,
    string Type,
    string GuideId,
    Action? Action = null,
    Action? BackAction = null,
    bool isNeedBack = false
);

/// <summary>Plays a dialogue, a line for each tap. Its characters slide in for each talk, and out again after it.</summary>
sealed partial class HouseTalkWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    const float TextAniTime = 0.4f;

    HouseTalkWindowData data = null!;
    int talkIndex;
    int index;
    bool canClick;

    public HouseTalkWindow()
    {
        ViewName = "house_talk";
        (Mask, WindowAnimation, CanCloseBySys) = (0.35f, WindowAnimation.None, false);
    }

    TalkData Talk => data.talkDataDict.At(talkIndex);

    /// <summary>Plays a dialogue and then goes on; without one it goes on at once.</summary>
    public static void Play(Dialogue? dialogue, string type, string id, Action? then)
    {
        if (
            dialogue is null
            || ViewFactory.Instance.PopupWindow<HouseTalkWindow>(new HouseTalkWindowData(dialogue, type, id, then))
                is null
        )
            then?.Invoke();
    }

    public override void OnClickReturnBtn()
    {
        if (!data.isNeedBack)
            OnClickNextBtn();
        else
            OnClickBackBtn();
    }

    protected override void OnShow(object?[] args)
    {
        data = args.Required<HouseTalkWindowData>(0);
        backBtn.SetActive(data.isNeedBack);
        talkIndex = 0;
        BeginTalk();
        SendNotification(VkConst.Event.NOTICE_SHOW_HOUSE_UI, false);
        textBox.PopIn(TextAniTime);
    }

    protected override void OnClose() => SendNotification(VkConst.Event.NOTICE_SHOW_HOUSE_UI, true);

    void BeginTalk()
    {
        index = 0;
        Slid(left.Enter(Talk.LeftData), right.Enter(Talk.RightData), then: null);
        ShowLine();
    }

    void ShowLine()
    {
        var line = Talk.Step(index);
        left.Emphasise(line);
        right.Emphasise(line);
        showText.Text = RoomConfig.Translate(line.Text);
        Report(BIClientLog.HOUSE_TALK_SHOW);
    }

    // Taps wait while characters slide; what follows runs when the first side's slide ends.
    void Slid(Tween? first, Tween? second, Action? then)
    {
        if ((first ?? second) is not { } slide)
        {
            then?.Invoke();
            return;
        }
        canClick = false;
        foreach (var each in (Tween?[])[first, second])
            each?.OnComplete(() => canClick = true);
        slide.OnComplete(() =>
        {
            canClick = true;
            if (IsShow)
                then?.Invoke();
        });
    }

    void Leave(Action then) => Slid(left.Leave(), right.Leave(), then);

    void OnClickNextBtn()
    {
        if (!canClick)
            return;
        index++;
        Report(BIClientLog.HOUSE_TALK_CLOSE);
        if (index < Talk.stepTalkDict.Count)
            ShowLine();
        else if (++talkIndex < data.talkDataDict.Talks.Count)
            Leave(BeginTalk);
        else
        {
            canClick = false;
            textBox.ScaleTo(0, TextAniTime).SetEase(Ease.InBack);
            Leave(Finish);
        }
    }

    void Finish()
    {
        var action = data.Action;
        Close();
        action?.Invoke();
    }

    void OnClickBackBtn()
    {
        Report(BIClientLog.HOUSE_TALK_BACK);
        data.BackAction?.Invoke();
    }

    void Report(Action<string, string, string, string> send)
    {
        var home = GameHouseModel.Instance;
        send(data.Type, home.BiAddSideFlag(data.GuideId), $"{talkIndex}_{index}", home.CurRoomType);
    }
}
