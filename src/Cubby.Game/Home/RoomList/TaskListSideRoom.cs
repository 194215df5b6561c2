/*
 * Adapts the room card to side rooms, which depend on a level and a countdown. The base class
 * still lays out the card, binds the index and handles taps, and reads the overridden members here
 * for the room, its type and whether it can be entered. Refresh lets the base set the shared parts
 * first and then picks between four states: running, finished, run out, or not yet open. When a
 * countdown ends it calls Refresh again, so the card changes state without being scrolled.
 */
namespace Cubby.Home;

/// <summary>A side room's card, which can be entered while its countdown runs, or for good once it is finished.</summary>
sealed class TaskListSideRoom : TaskListRoom
{
    Node timerObj = null!;
    Node newObj = null!;
    Node completeObj = null!;
    Node expiredObj = null!;
    CountDownTimer timer = null!;
    Label roomDesText = null!;

    protected override string RoomType => GameHouseModel.Side;
    protected override string? Room => Index < List.TotalCount - 1 ? Home.GetSideRoomId(Index) : null;
    /// <summary>
    /// The closing card has no room and so is not locked.
    /// </summary>
    protected override bool IsLocked =>
        Room is { } room && UserInfoModel.Instance.CurrentLevel < Home.GetSideRoomOpenLevel(room);
    /// <summary>
    /// Unlike the base, this doesn't look at IsLocked: time left or a finished room is what lets
    /// the player in.
    /// </summary>
    protected override bool CanEnter => Home.MillisLeft(Room) > 0 || Home.IsFinishRoom(Room);

    protected override int CurrentIndex
    {
        get => Home.SideRoomId;
        set => Home.SideRoomId = value;
    }

    protected override void OnAttach()
    {
        // Must come first, since the parts below are added to Content and copy the style, size and
        // position of Status.
        base.OnAttach();
        Content.With(
            Kit.Countdown().Named("_timerObj").At(0, 370).Bind(out timerObj).Bind(out timer),
            Kit.RedDot(52).Named("_newObj").At(215, 400).Bind(out newObj),
            Mark("_completeObj", "home_complete").Bind(out completeObj),
            Mark("_expiredObj", "home_expired").Bind(out expiredObj),
            Kit.Label(Status.Style, Status.Node.Width, Status.Node.Height)
                .Named("_roomDesText")
                .At(Status.Node.Position)
                .Bind(out roomDesText)
        );
        EnterButton.Name = "_btn";
    }

    // A finished or a run-out room says so where its progress would stand.
    Node Mark(string name, string word) =>
        new Node(name)
            .At(Status.Node.Position)
            .With(Kit.Text(word, Status.Style, Status.Node.Width, Status.Node.Height))
            .Hidden();

    protected override void Refresh(string room)
    {
        // The base writes Status, the buttons and the bar, and some of that is overridden below,
        // so it has to run before.
        base.Refresh(room);
        var end = Home.GetSideEndTime(room);
        var isRunning = CanEnter && !Home.IsFinishRoom(room);
        // An end time of 0 doesn't count as run out; such a room falls through to the text that
        // names its opening level.
        var (isFinished, hasRunOut) = (Home.IsFinishRoom(room), !CanEnter && end > 0);
        newObj.SetActive(IsLocked);
        timerObj.SetActive(isRunning);
        completeObj.SetActive(isFinished);
        expiredObj.SetActive(hasRunOut);
        // The finished and expired marks stand exactly where Status does, so its text is emptied
        // to keep the two from overlapping.
        if (isFinished || hasRunOut)
            Status.Text = "";
        // Until it can be entered, the card says from which level it opens.
        roomDesText.Node.SetActive(!CanEnter && !hasRunOut);
        roomDesText.Text = Word.Format("side_lock", Home.GetSideRoomOpenLevel(room));
        // The format and the callback are in place before the end time is set. On finishing, the
        // callback works out all the states again with the time left now at nought.
        if (isRunning)
        {
            (timer.ShowFormat, timer.FinishCallback) = (CountDownTimer.FormatFor(end), () => Refresh(room));
            timer.SetEndTime(end);
        }
    }
}
