namespace Cubby.Frame;

// Two curtains close, and the mascot pops up between them, under a picture of the player's room if it has one.
sealed partial class GameLoadingScene
{
    const string OpenClip = "Loading_animation_character_open";
    const string CloseClip = "Loading_animation_character_close";
    const string LoadingEnter = nameof(LoadingEnter);
    const string LoadingExit = nameof(LoadingExit);
    const float CurtainSeconds = 0.4f;
    const float CurtainTravel = 400;
    const int TipCount = 6;

    ClipPlayer curtain = null!;
    Node roomFrame = null!;
    Node logo = null!;
    Image loadingImg = null!;
    Label tip = null!;

    protected override Node Layout()
    {
        curtain = new(
            Sweep(OpenClip, 1, 0).Event(CurtainSeconds, LoadingEnter),
            Sweep(CloseClip, 0, 1).Event(CurtainSeconds, LoadingExit)
        );
        curtain.EventRaised += OnClipEvent;
        var centre = new Node("centre").With(
            Kit.Picture("app/logo", 460).At(0, 270).Bind(out logo),
            Kit.Panel(380, 380)
                .At(0, 290)
                .Rotated(3)
                .With(Kit.Area(340, 330).At(0, 7).With(loadingImg = new()))
                .Bind(out roomFrame),
            Skeleton.Create("mascot", "greet").At(0, -210),
            Kit.Label(Styles.Rimmed("teal", 32) with { Wrap = true }, 600, 130).At(0, -320).Bind(out tip)
        );
        return Canvas
            .Create("loading", Layers.Loading)
            .With(new HitArea())
            .With(
                Kit.Picture("app/curtain").Named("left").Docked(Anchor.Left),
                Kit.Picture("app/curtain").Named("right").Docked(Anchor.Right),
                centre
            )
            .With(curtain);
    }

    static Clip Sweep(string name, float fromOpen, float toOpen) =>
        new Clip(name, CurtainSeconds)
            .Track("left", ClipChannel.X, (0, -CurtainTravel * fromOpen), (CurtainSeconds, -CurtainTravel * toOpen))
            .Track("right", ClipChannel.X, (0, CurtainTravel * fromOpen), (CurtainSeconds, CurtainTravel * toOpen))
            .Track(
                "centre",
                ClipChannel.Alpha,
                (CurtainSeconds * 0.6f * fromOpen, 1 - fromOpen),
                (CurtainSeconds * (1 - 0.6f * toOpen), 1 - toOpen)
            );

    void OnClipEvent(string name)
    {
        if (name == LoadingEnter && status == Status.Enterring)
            DoLoading();
        else if (name == LoadingExit && status == Status.Closing)
            CloseAniEvent();
    }

    void ShowRoomPicture()
    {
        var home = GameHouseModel.Instance;
        loadingImg.Picture = ResourceManager.LoadSprite($"images/map/fj{home.GetRealRoomId(home.RoomID)}_loading");
        roomFrame.SetActive(loadingImg.Picture is not null);
        logo.SetActive(loadingImg.Picture is null);
        tip.Text = Word.GetWord($"loading_tip_{Rng.Cosmetic.Range(0, TipCount) + 1}");
    }
}
