namespace Cubby.Home;

/// <summary>Queues the steps of the home's guide that are still to come. Whoever carries a step out asks for the next.</summary>
static class HouseGuideController
{
    public const int ClickStep = 1;
    public const int DragStep = 2;
    public const int ChooseStep = 3;

    const float OpeningDelay = 1;

    static HouseFacade Facade => HouseFacade.Instance;

    /// <summary>Queues the guide's steps that the record says are still to come; starting the queue is the caller's.</summary>
    public static void Init()
    {
        Facade.ClearTodoTask();
        if (GameHouseModel.Instance.IsGuide)
            AddGuideTask();
    }

    static void AddGuideTask()
    {
        var home = GameHouseModel.Instance;
        if (!home.IsFinishLetterGuide)
            Facade.AddTask(Open);
        if (!home.IsFinishHouseGuide)
            AddPlacementSteps();
        if (!home.IsFinishEnterLevelGuide)
            Facade.AddTask(() => Post(VkConst.Event.NOTICE_SHOW_LEVEL_GUIDE));
    }

    public static void InitSideGuide()
    {
        Facade.ClearTodoTask();
        AddPlacementSteps();
        Facade.DoNextTask();
    }

    static void AddPlacementSteps()
    {
        foreach (var step in (int[])[ClickStep, DragStep, ChooseStep])
            Facade.AddTask(() => Post(VkConst.Event.NOTICE_SHOW_HOUSE_GUIDE, step));
    }

    static void Open()
    {
        Post(VkConst.Event.NOTICE_HALL_UI_EXIT_OR_SHOW, true);
        Post(VkConst.Event.NOTICE_MOVE_HOUSE_PREVIEW, true);
        Post(VkConst.Event.NOTICE_HALL_TOP_UI_EXIT_OR_SHOW, true);
        Post(VkConst.Event.NOTICE_ADD_GUIDE_BG);
        Timer.RegisterOnComplete(
            OpeningDelay,
            () =>
                HouseTalkWindow.Play(
                    GameHouseModel.GuideTalk("g0"),
                    "guide",
                    "g0",
                    () => ViewFactory.Instance.PopupWindow<HouseLetterWindow>(0)
                )
        );
    }

    static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);
}
