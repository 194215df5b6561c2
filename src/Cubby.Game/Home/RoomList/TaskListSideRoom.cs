namespace Cubby.Home;

/// <summary>A side room's card, which can be entered while its countdown runs, or for good once it is finished.</summary>
sealed class TaskListSideRoom : TaskListRoom
{
    Node timerObj = null!;
    Node newObj = null!;
    CountDownTimer timer = null!;

    protected override string RoomType => GameHouseModel.Side;
    protected override string? Room => Index < List.TotalCount - 1 ? Home.GetSideRoomId(Index) : null;
    protected override bool IsLocked =>
        Room is { } room && UserInfoModel.Instance.CurrentLevel < Home.GetSideRoomOpenLevel(room);
    protected override bool CanEnter => Home.MillisLeft(Room) > 0 || Home.IsFinishRoom(Room);

    protected override int CurrentIndex
    {
        get => Home.SideRoomId;
        set => Home.SideRoomId = value;
    }

    protected override void OnAttach()
    {
        base.OnAttach();
        Content.With(
            Kit.Countdown().At(0, 370).Bind(out timerObj).Bind(out timer),
            Kit.RedDot(52).At(215, 400).Bind(out newObj)
        );
    }

    protected override void Refresh(string room)
    {
        base.Refresh(room);
        var end = Home.GetSideEndTime(room);
        var isRunning = CanEnter && !Home.IsFinishRoom(room);
        newObj.SetActive(IsLocked);
        timerObj.SetActive(isRunning);
        if (isRunning)
        {
            (timer.ShowFormat, timer.FinishCallback) = (CountDownTimer.FormatFor(end), () => Refresh(room));
            timer.SetEndTime(end);
        }
        else if (!CanEnter)
            Status.Text =
                end > 0 ? Word.GetWord("home_expired") : Word.Format("side_lock", Home.GetSideRoomOpenLevel(room));
    }
}
