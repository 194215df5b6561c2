/*
 * Presents a finished room under a closed envelope, then decides where the player goes next.
 * OnShow seals the cover, loads the room and, after a short delay, starts the finish talk, whose
 * end opens the cover. Continuing looks up the room's rewards and picks the way on, LeaveSideRoom
 * or OfferNextRoom, which runs at once without rewards and otherwise as a callback of the reward
 * step. The gift icon holds whether the rating's reward is still open, and the comment window is
 * told so.
 */
namespace Cubby.Home;

/// <summary>Shows off the finished room whose number is its parameter, hands out its reward, and leads on to the next.</summary>
sealed class HouseFinishWindow : BaseWindow
{
    protected override string resourceSkin => "Skin1";

    const string LogName = "success_window";
    const float TalkDelay = 0.8f;

    // The strip shows two rows of five styles; a room of more scrolls them up and down.
    const int StripColumns = 5;
    const int MostUnscrolled = 10;
    const float StyleSize = 84;
    const float StyleGap = 10;

    HomePageRoot house = null!;
    HouseCover cover = null!;
    ScrollView strip = null!;
    Label roomText = null!;
    Node giftIcon = null!;
    RoomReport report = null!;

    public HouseFinishWindow()
    {
        ViewName = "pupop_finish_house";
        CanCloseBySys = false;
    }

    static GameHouseModel Home => GameHouseModel.Instance;

    public override void OnClickReturnBtn()
    {
        // The cover shields the buttons from taps, and the return button must not get past it
        // either.
        if (!cover.Node.ActiveSelf)
            OnClickBackBtn();
    }

    protected override Node Layout() =>
        Kit.Dialog(
                "home_finish_title",
                onClose: null,
                HomePageRoot.Create(Kit.ContentWidth, 440, out house, "house"),
                Kit.Well(Kit.ContentWidth, 2 * StyleSize + StyleGap + 22)
                    .With(
                        Kit.Area(Kit.ContentWidth - 24, 2 * StyleSize + StyleGap)
                            .Named("_imageParent")
                            .With(strip = new(ScrollDirection.TopToBottom))
                    ),
                Kit.Label(Styles.Body.Sized(28), Kit.ContentWidth, 90).Named("_roomText").Bind(out roomText),
                // The gift sits on the rate button's corner, off its word in every language.
                Kit.Row(
                    20,
                    Kit.Button("home_rate", ButtonColour.Blue, OnClickCommentBtn, 260)
                        .With(Kit.Picture("kit/gift", 56).Named("_giftIcon").At(124, 56).Bind(out giftIcon)),
                    Kit.Button("continue", ButtonColour.Green, OnClickBackBtn, 260)
                )
            )
            .With(HouseCover.Create("_coverSkg", out cover));

    protected override void OnCreate()
    {
        // Sent once the rating's reward is granted. Hiding the icon also makes the next opening of
        // the comment window count the reward as claimed.
        Listen(VkConst.Event.NOTICE_HOUSE_FINISH_REWARD_CLAIM, () => giftIcon.SetActive(false));
        strip.Content.With(
            new GridLayout
            {
                Columns = StripColumns,
                CellSize = new(StyleSize),
                Spacing = new(StyleGap),
                FitToContent = Axes.Height,
                Align = Anchor.Top,
            }
        );
        strip.DragBegan += () => report.Clicked(LogName, "slide");
    }

    protected override void OnShow(object?[] args)
    {
        var room = args.Required<string>(0);
        // Made before the house loads, because FillStrip, the talk and the logs read the room from
        // it.
        report = new(room);
        house.Init(GameHouseModel.FjId(room), isClearSprite: false, loaded: FillStrip);
        roomText.Text = report.Config.GetFinishDescribe();
        // The colours follow the type of the room shown, whereas the log below and the way out
        // follow Home.IsInSide.
        var isSide = Home.GetRoomType(room) == GameHouseModel.Side;
        cover.Seal(isSide);
        HouseTitleLook.Apply(Node, isSide);
        report.Shown(LogName);
        After(TalkDelay, TryShowFinishTalk);
        if (Home.IsInSide)
            BIClientLog.HOUSE_SIDE_FINISH(room, $"{Home.HoursLeft(room)}", $"{Home.SideCoin}");
    }

    static void LeaveSideRoom()
    {
        // Room 0 is a valid target, hence the test for 0 or more. A negative number means that no
        // side room follows, so the type is set back to normal before the switch.
        if (Home.GetSideGoToRoomId() is >= 0 and var next)
        {
            ViewFactory.Instance.PopupWindow<HouseLetterWindow>(next, GameHouseModel.Side);
            return;
        }
        Home.CurRoomType = GameHouseModel.Normal;
        HouseFacade.SwitchRoom();
    }

    /// <param name="afterReward">
    /// Whether the room's reward window has just closed: only then may the fan page follow the last room, and does the
    /// room-finished guide end. Without a reward the next room is unlocked here.
    /// </param>
    static void OfferNextRoom(bool afterReward)
    {
        if (Home.GetGoToRoom() is >= 0 and var next)
        {
            if (!afterReward)
                Home.RemoveUnlockPos(next);
            ViewFactory.Instance.PopupWindow<HouseLetterWindow>(next);
            // Past this line a reward was given and the guide is still open. The flag set below
            // makes this happen once; later rooms return here.
            if (!afterReward || Home.IsFinishSuccessGuide)
                return;
            HouseGuideMaskWindow.Dismiss();
            Home.IsFinishSuccessGuide = true;
        }
        else if (afterReward && LayerConfigModel.Instance.FblikeLayer.GetBool("layerConfig", "last_home_switch"))
            ViewFactory.Instance.PopupWindow<FKLikeWindow>(Home.RoomID, "finish");
    }

    /// <summary>
    /// Runs as the house's loaded callback. Ten styles fill the two visible rows and the strip
    /// stays fixed; an eleventh needs a third row and turns dragging on. An entry's index doubles
    /// as its position number, both for the icon and in the node's name: room "3", style 2 at index
    /// 7 is "327".
    /// </summary>
    void FillStrip()
    {
        var styles = Home.GetRoomAllChooseStyle(report.Room);
        strip.Interactable = styles.Count > MostUnscrolled;
        foreach (var (position, style) in styles.Index())
            strip
                .Content.Add(Kit.Area(StyleSize, StyleSize).Named($"{report.Room}{style}{position}"))
                .Add<Image>()
                .Picture = ResourceManager02.Instance.LoadAsset<Picture>(
                RoomPictures.Icon(report.Room, style, position)
            );
    }

    void TryShowFinishTalk()
    {
        // A missing talk is logged but still goes to Play, because Uncover is reached only through
        // it. Returning early would leave the cover closed and the return button dead.
        var talk = GameHouseModel.ChatOf(report.Room, "finish");
        if (talk is null)
            Log.Info($"没有房间{report.Room}结算弹窗的对话");
        HouseTalkWindow.Play(talk, "chat", $"finish_{report.Room}", Uncover);
    }

    void Uncover()
    {
        cover.Open();
        report.Shown("success_window_open");
    }

    void OnClickCommentBtn()
    {
        report.Clicked(LogName, "comment");
        // Inverted on purpose: a hidden gift means the reward has been claimed, which is what the
        // comment window expects.
        ViewFactory.Instance.PopupWindow<HouseCommentWindow>(!giftIcon.ActiveSelf);
    }

    void OnClickBackBtn()
    {
        if (!TryLeave())
            return;
        // No reward list counts as an empty one. The way on is chosen here, and with rewards it is
        // handed over to run after them, so that the next letter does not open first.
        var rewards = Home.GetSuccessRewards(report.Room) ?? [];
        Action goOn = Home.IsInSide ? LeaveSideRoom : () => OfferNextRoom(afterReward: rewards.Count > 0);
        RoomGift.Settle(report.Room);
        if (rewards.Count == 0)
            goOn();
        else if (Home.IsInSide)
            PropHelper.ShowRewardWindow(rewards, goOn, "finish");
        else
        {
            // Rooms outside the side set are granted through the report, and this is the one
            // branch that logs the click as "back".
            report.GrantSuccessRewards(goOn);
            report.Clicked(LogName, "back");
        }
        Close();
    }
}
