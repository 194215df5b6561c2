/*
 * Builds one card of the room list and fills it for whichever index the list hands it. OnAttach
 * lays the parts out once, ScrollCell then binds an index, and Refresh sets what depends on the
 * room's state. The last index has no room, so its card shows the "more rooms" picture instead.
 * Taps on the enter buttons switch room or close the list, while a tap on the card itself glides
 * it to the middle. The virtual members are what a subclass swaps to show another kind of room
 * with the same layout and flow.
 */
namespace Cubby.Home;

/// <summary>A normal room's card in the room list: its picture, its name, and how far it is furnished.</summary>
class TaskListRoom : ListCell
{
    public const float Width = 520;

    Node card = null!;
    Node content = null!;
    Node end = null!;
    Node lockObj = null!;
    Node grayButton = null!;
    HomePageRoot picture = null!;
    Label text = null!;

    protected static GameHouseModel Home => GameHouseModel.Instance;
    protected ProgressBar Progress { get; private set; } = null!;

    /// <summary>What stands in the progress bar's place when that is hidden.</summary>
    protected Label Status { get; private set; } = null!;

    protected Node Content => content;

    /// <summary>The enter button, which stands where the greyed one does while the room can be entered.</summary>
    protected Node EnterButton { get; private set; } = null!;
    protected virtual string RoomType => GameHouseModel.Normal;
    /// <summary>
    /// The list is set up with one card more than there are rooms. With 5 rooms TotalCount is 6, so
    /// indexes 0 to 4 give a room and index 5 gives null, which ScrollCell takes as the closing
    /// card.
    /// </summary>
    protected virtual string? Room => Index < List.TotalCount - 1 ? Home.GetRealRoomId(Index) : null;
    /// <summary>
    /// Being in this list counts as locked here, and CanEnter is the opposite.
    /// </summary>
    protected virtual bool IsLocked => Home.UnlockListContains(Index);
    protected virtual bool CanEnter => !IsLocked;

    /// <summary>
    /// Counts within this card's own kind of room, so an index says which room is meant only
    /// together with RoomType.
    /// </summary>
    protected virtual int CurrentIndex
    {
        get => Home.RoomID;
        set => Home.RoomID = value;
    }

    public static Node Create(TaskListRoom cell) => Kit.Area(Width, 880).With(cell);

    protected override void OnAttach()
    {
        // The green and the grey button share one place and one handler, and Refresh shows one of
        // them at a time. The grey one must stay tappable, since its tap brings up the lock tip.
        // The lock picture's 1 / 0.55 offsets the 0.55 of the plate it sits on.
        content = new Node("_content").With(
            HomePageRoot
                .Create(450, 520, out picture, "homePageRoot")
                .At(0, 150)
                .With(new HitArea())
                .With(ClickSounds.Add(new Button(OnClickEnterBtn) { PressedScale = 1 })),
            Kit.Picture("kit/plate", 450, 520)
                .At(0, 150)
                .Faded(0.55f)
                .With(Kit.Picture("kit/lock", 130).Faded(1 / 0.55f))
                .Named("lockObj")
                .Bind(out lockObj),
            Kit.Label(Styles.Strong, 380, 56).Named("text").At(-30, -150).Bind(out text),
            // The same thumb as the home's fan-page button, since it opens the same window.
            Kit.Orb("home/thumb", 64).Named("fan_page").At(196, -150).OnTap(OnClickTextBtn),
            Kit.ProgressBar(420).Named("progress_bg").At(0, -216).Bind(out ProgressBar progress),
            Kit.Label(Styles.Heading.Sized(28), 420, 44).At(0, -216).Bind(out Label status),
            Kit.Button("home_enter", ButtonColour.Green, OnClickEnterBtn, 300).At(0, -324).Bind(out Node enter),
            Kit.Button("home_enter", ButtonColour.Grey, OnClickEnterBtn, 300)
                .Named("gray_btn")
                .At(0, -324)
                .Bind(out grayButton)
        );
        (Progress, Status, EnterButton) = (progress, status, enter);
        progress.Caption.Node.Name = "progress";
        end = Kit.Column(30, Kit.Picture("images/House/person/cubby", height: 320), Kit.Body("home_more_rooms", 400))
            .Named("_end");
        card = Node.Add(
            Kit.Panel(500, 870)
                .With(ClickSounds.Add(new Button(OnClickSelfBtn) { PressedScale = 1 }))
                .With(content, end)
        );
    }

    /// <summary>
    /// Runs after the frame's scrolling, so the size follows the card's present distance. In the
    /// middle the scale is 1, at 11.5 world units it is 0.95, and from 23 on ScaleAt gives null and
    /// the card keeps the scale it had. The cast requires that the list be a HousePageView.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Index >= 0 && ((HousePageView)List).ScaleAt(card) is { } scale)
            card.SetScale(scale);
    }

    protected override void ScrollCell(int index)
    {
        // Read once, so that the null check and the calls below work on the same room.
        var room = Room;
        card.Name = $"room_{index}";
        content.SetActive(room is not null);
        end.SetActive(room is null);
        // The closing card has no picture, name or progress to fill, and Refresh expects a real
        // room.
        if (room is null)
            return;
        picture.Init(GameHouseModel.FjId(room), isClearSprite: Index != CurrentIndex);
        text.Text = GameHouseModel.ConfigOf(room).Description;
        Refresh(room);
    }

    /// <summary>
    /// Pairs with picture.Init in ScrollCell, which fills the picture again when the cell is next
    /// bound.
    /// </summary>
    protected override void RecycleSlef() => picture.Clear();

    protected virtual void Refresh(string room)
    {
        // At 3 of 8 an enterable room shows the bar and no status; at 8 of 8 the bar goes and the
        // status takes its place. A room that can't be entered never shows the bar, whatever its
        // progress.
        var (done, total) = Home.GetProgress(room);
        lockObj.SetActive(IsLocked);
        EnterButton.SetActive(CanEnter);
        grayButton.SetActive(!CanEnter);
        Progress.Show(done, total);
        Progress.Node.SetActive(CanEnter && done < total);
        Status.Text = done == total ? Word.GetWord("home_complete") : "";
    }

    void OnClickEnterBtn()
    {
        // The type is compared as well as the index, because a normal and a side room can both
        // have index 2. Index and type are both set before SwitchRoom, so that it finds the new
        // choice in place.
        if (!CanEnter)
            HallTipWindow.ShowWord("House_lock_tip");
        else if (Index == CurrentIndex && Home.CurRoomType == RoomType)
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTCE_CLOSE_TASK_LIST);
        else
        {
            (CurrentIndex, Home.CurRoomType) = (Index, RoomType);
            HouseFacade.SwitchRoom();
        }
        // Sent last, so after a switch the report reads the new room's type from the model.
        TaskListWindow.Report("enter", CanEnter ? "success" : "lock");
    }

    // A tap on the card brings it to the middle.
    void OnClickSelfBtn()
    {
        // OffsetOf returns a float, which picks the PageTo that glides by a distance, not the one
        // that scrolls to an index. A card 5 units right of the middle asks for a glide of 5.05,
        // the nudge included.
        var pager = (HousePageView)List;
        pager.PageTo(pager.OffsetOf(card));
    }

    static void OnClickTextBtn()
    {
        ViewFactory.Instance.PopupWindow<FKLikeWindow>(Home.RoomID, "roomlist");
        TaskListWindow.Report("rate", "");
    }
}
