namespace Cubby.Events;

/// <summary>A chest over the start window. It shows how far off it is, or hops when it is due.</summary>
abstract class ChestButton(VkConst.PROP_FROM source) : ViewComponent
{
    Skeleton ske = null!;
    Node nodeAnim = null!;
    Node nodeData = null!;

    protected abstract bool IsThere { get; }
    protected abstract bool IsDue { get; }

    /// <summary>A due chest's hop waits for the running animation to end, rather than cutting it short.</summary>
    protected virtual bool WaitsToHop => false;

    public virtual void SetShowData() => Show(IsDue);

    /// <summary>Shows the chest, calling when it is shown as due.</summary>
    protected void Show(bool isDue)
    {
        Node.SetActive(IsThere);
        nodeAnim.SetActive(isDue);
        nodeData.SetActive(!isDue);
        if (!isDue)
            ske.Play(ChestKind.Idle);
        else if (!WaitsToHop)
            ske.Play(ChestKind.Eager, loop: true);
        else if (!ChestKind.IsEager(ske.Current))
            ske.Queue(ChestKind.Eager, loop: true);
    }

    protected virtual void OnBackToHall(GameRunningData? running) => SetShowData();

    /// <summary>What stands under the chest until it is due.</summary>
    protected abstract Node Progress();

    protected abstract void OpenInfo();

    protected override Node Layout() =>
        Kit.Area(140, 150)
            .Named(ChestKind.Of(source).Title)
            .OnTap(OnClick)
            .With(
                new Node("nodeAnim")
                    .With(Kit.Rays(190).At(0, 14), EventKit.Plate("green", Word.GetWord("chest_open"), out _))
                    .Bind(out nodeAnim),
                ChestKind.Figure(source, 108, out ske).At(0, 18),
                Progress().Named("nodeData").Bind(out nodeData)
            );

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen<object?>(VkConst.Event.NOTICE_BACK_TO_HALL, running => OnBackToHall(running as GameRunningData));
        Listen(VkConst.Event.NOTICE_USER_INFO_CHANGE, SetShowData);
        Listen(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL, SetShowData);
        Listen<string>(VkConst.Event.NOTICE_HIDE_CHEST, CheckChestOpenState);
    }

    /// <summary>A chest that has been switched off, star or level by the notice's body, goes.</summary>
    public void CheckChestOpenState(string kind) => SetShowData();

    void OnClick()
    {
        BIClientLog.HALL_BTN_CLICK(GetType().Name);
        // A guide may have drawn the chest above its mask; tapped, it goes back among the window's marks.
        Node.Order = 0;
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        if (IsDue)
            ViewFactory.Instance.PopupWindow<OpenChestWindow>(source);
        else
            OpenInfo();
        GameSuccessAdWindow.HideOpenAd();
        AfterTap();
    }

    /// <summary>Once tapped the chest stops calling: it is being opened, or it was not due.</summary>
    protected virtual void AfterTap()
    {
        nodeData.SetActive(true);
        nodeAnim.SetActive(false);
    }
}
