/*
 * Applies one style to the positions that still have a marker on show, then plays a timed show
 * over the redrawn room. FinishCurRoom runs on a notice and starts ShowFinishAni, whose sequence
 * calls ShowBareRoom once and Reveal for each position. Its natural end passes through
 * EndFinishAni into SkipFinishAni, so a single method does the clean-up and opens the finish
 * window. The drawing and the markers must be built before any of this runs.
 */
namespace Cubby.Home;

// A finished room turns back into what it was, and then its furniture returns piece by piece while the view closes in.
sealed partial class HomePageRoot_2D
{
    const string FinishAniName = "UIeffect_guochang_Animation";
    const float BareDelay = 0.2f;
    const float FadeWhiteTime = 3;
    const float ScaleTime = 8;
    const float FinalScale = 1.1f;
    const float OffsetTime = 0.3f;
    const float FadeTime = 0.2f;
    const float ShowTime = 2;
    const int BehindFurniture = -1;

    readonly List<Node> showParts = [];
    Sequence? finishShow;
    /// <summary>
    /// Started inside a callback, so it is no part of finishShow and has to be killed separately.
    /// It stays null until the show reaches FadeWhiteTime.
    /// </summary>
    Tween? scaleTween;

    // From the last purchase to the end of the show.
    bool isFinishing;

    /// <summary>Whether the finished room's show is playing, which a tap on the room skips.</summary>
    public bool IsInFinishShow => finishShow is not null;

    void FinishCurRoom(int style)
    {
        // Remove shortens the list during the loop, so the loop walks a copy.
        foreach (var marker in markers.ShowList.ToArray())
        {
            Home.ChangeSkin(room, marker.Pos, style);
            Home.ChangeSkinLock(room, marker.Pos);
            // Called without a style, this draws the saved skin, so the skin has to be changed
            // first.
            drawing.ResfreshOnePoint(marker.Pos);
            markers.Remove(marker.Pos);
        }
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_REFRESH_PREVIEW);
        Home.EndCountdownOfFinishedRoom();
        RoomGift.Owe(room);
        ShowFinishAni();
    }

    void ShowFinishAni()
    {
        if (finishShow is not null)
            return;
        BIClientLog.HOUSE_ANI_START(Home.GetBiFjId(), "finish", Home.CurRoomType);
        Log.Info($"The finish show of room {room} begins.");
        CatchBlankTaps(overLobby: true);
        ShowUi(false);
        LoadFinishAniObj();

        // At 0.2 seconds the wash has just turned fully white, which hides the swap to the bare
        // room.
        finishShow = Tween.Sequence(Node).InsertCallback(BareDelay, ShowBareRoom);
        finishShow.InsertCallback(FadeWhiteTime, () => scaleTween = drawing.Node.ScaleTo(FinalScale, ScaleTime));
        // Timed by position number, not by place in the list: number 0 appears at 3.3 seconds and
        // number 9 at 6. A number that the layout skips leaves a longer pause.
        foreach (var position in drawing.Positions)
            finishShow.InsertCallback(FadeWhiteTime + OffsetTime * (position.Index + 1), () => Reveal(position.Index));
        // If the last number is 9, the show ends at 6 + 2.2 = 8.2 seconds. The zoom would run
        // until 11, so the clean-up cuts it short.
        finishShow.AppendInterval(FadeTime + ShowTime).OnComplete(EndFinishAni);
    }

    // The white wash over the screen, which ends its own life.
    void LoadFinishAniObj()
    {
        var white = Node.Add(
            new Node(FinishAniName)
                .Sized(Screen.Width, Screen.Height)
                .OnLayer(Layers.Top)
                .Faded(0)
                .With(new Box(Colour.White))
        );
        // Takes 0.2 + 0.3 + 1 = 1.5 seconds, apart from finishShow and showParts, so a skip does
        // not stop it.
        Tween
            .Sequence()
            .Append(white.FadeTo(1, BareDelay))
            .AppendInterval(0.3f)
            .Append(white.FadeTo(0, 1))
            .OnComplete(white.Destroy);
    }

    // Each image gives way to its undecorated look, which stays behind it, named by its layer, until the room is built again.
    void ShowBareRoom()
    {
        foreach (var position in drawing.Positions)
        foreach (var (layer, image) in drawing[position.Index].Index())
        {
            // The image keeps the picture of its chosen style, so Reveal only has to fade it in.
            image.Colour = Colour.White.WithAlpha(0);
            var bare = drawing.PictureOf(position.Index, layer, 0);
            image.Node.Add(
                new Node($"{layer}")
                    .Stretched()
                    .Ordered(BehindFurniture)
                    .With(new Image { Picture = bare, Fit = RoomDrawing.FitOf(room, position.Index, bare) })
            );
        }
        showParts.Add(
            Node.Add(new Node("_SkipTextObj").At(0, -540).OnLayer(Layers.UI).With(Kit.Text("home_skip", Styles.Number)))
        );
        GameSetting.ReplaceClip(VkConst.BACKGROUND_MUSIC);
    }

    void Reveal(int position)
    {
        foreach (var image in drawing[position])
            image.FadeTo(1, FadeTime);
    }

    void EndFinishAni()
    {
        SkipFinishAni();
        BIClientLog.HOUSE_ANI_CLOSE(Home.GetBiFjId(), "finish", Home.CurRoomType);
    }

    void SkipFinishAni()
    {
        finishShow?.Kill();
        scaleTween?.Kill();
        (finishShow, isFinishing) = (null, false);
        showParts.ForEach(part => part.Destroy());
        showParts.Clear();
        // A skip can come before some positions are revealed, and their images would otherwise
        // stay transparent.
        foreach (var image in drawing.Positions.SelectMany(position => drawing[position.Index]))
            image.Colour = Colour.White;
        blankBtn.SetActive(false);
        ShowUi(true);
        FinishRoom();
        BIClientLog.HOUSE_ANI_SKIP(Home.GetBiFjId(), "finish", Home.CurRoomType);
    }

    void FinishRoom()
    {
        if (!Home.IsInSide)
            Home.RemoveUnlockPos(Home.GetIdWithRealRoomId(room) + 1);
        ViewFactory.Instance.PopupWindow<HouseFinishWindow>(room);
    }
}
