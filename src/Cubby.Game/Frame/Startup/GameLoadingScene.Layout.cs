/*
 * Builds the loading screen's nodes and clips once, then picks, plays and hides the part that
 * covers the scene. Layout fills the node and player fields that the later methods use, so it has
 * to run before them. On a new request Take calls ShowRoomPicture, which settles hasLineImg, and
 * then Open calls ShowAnimator, which chooses the curtains or the toy box by that flag. Events at
 * the end of the clips go through GameLoadingAni to DoLoading and CloseAniEvent, so the clips'
 * timing drives the screen's status.
 */
namespace Cubby.Frame;

// Over a papered wall with a few cubes, either two curtains close round a picture of the player's room, or, when the room
// has none, Cubby pops out of a toy box.
sealed partial class GameLoadingScene
{
    const string OpenClip = "Loading_animation_character_open";
    const string CloseClip = "Loading_animation_character_close";
    const string OpenClip2 = "Loading_animation_character_02_open";
    const string CloseClip2 = "Loading_animation_character_02_close";
    const string BgClip = "Loading_bg";
    const float CurtainSeconds = 0.4f;
    /// <summary>
    /// More than CurtainWidth by 39, so that a parted curtain ends clear of the screen's side.
    /// </summary>
    const float CurtainTravel = 400;
    const float CurtainWidth = 361;
    const float BoxOpenSeconds = 0.5f;
    const float BoxCloseSeconds = 0.4f;
    const float BoxTravel = 700;
    const float CharacterDip = 300;
    const float FrameHeight = 720;
    const float CornerHeight = 360;
    const float CornerOverlap = 10;
    const float FrameBorder = 40;

    // The tip stands this high over the screen's foot, clear of the curtains' fringe; the rest of the height is the scene's.
    const float TipLift = 170;
    const float SceneHeight = 920;
    const int TipCount = 6;

    /// <summary>
    /// ChangeLoadingSprite picks by position, 0 for plain, 1 for "A" and 2 for "B", so this order
    /// must match its switch, and WallTones must keep the same order and length.
    /// </summary>
    static readonly string[] CubeStyles = ["", "A", "B"];
    static readonly string[] WallTones = ["", ":teal", ":purple"];

    // Over the screen's foot, and above the tip.
    static readonly (float X, float Y, float Turn, string Colour)[] Cubes =
    [
        (-262, 308, -8, "red"),
        (-296, 524, 6, "yellow"),
        (246, 300, 10, "blue"),
        (284, 410, -4, "green"),
        (-290, 414, 12, "purple"),
    ];

    static readonly (float X, float Y)[] CornerSides = [(-1, 1), (1, 1), (-1, -1), (1, -1)];

    ClipPlayer bg = null!;
    Node bgNode = null!;
    ClipPlayer loadingAni1 = null!;
    ClipPlayer loadingAni2 = null!;
    Node frameImg = null!;
    Node[] connerImages = [];
    Image loadingImg = null!;
    Label tip = null!;

    protected override Node Layout()
    {
        // One label serves both parts: each one's GameLoadingAni clears it on being enabled and
        // fades it in at the clip's text event.
        var tipNode = Kit.Label(Styles.Rimmed("teal", 32) with { Wrap = true }, 600, 110)
            .Named("tip")
            .At(Anchor.Bottom, 0, TipLift)
            .Bind(out tip);
        return Canvas
            .Create("loading", Layers.Loading)
            .With(new HitArea())
            .With(Backdrop(), RoomCurtains(tipNode), ToyBox(tipNode), tipNode);
    }

    // Each cube, and the wall with the first, takes the segment's cube style as it shows.
    Node Backdrop()
    {
        var wall = Kit.Picture("app/loading_bg").Named("bgImg").Stretched();
        wall.Require<Image>().Fit = ImageFit.Stretch;
        var cubes = Cubes
            .Select(
                (cube, index) =>
                    Kit.Picture(CubeSprites(cube.Colour)[0], 96)
                        .Named($"cube{index + 1}")
                        .At(Anchor.Bottom, cube.X, cube.Y)
                        .Rotated(cube.Turn)
            )
            .ToArray();
        // The first cube is left out because the component on the "bg" node dresses it together
        // with the wall.
        foreach (var (index, cube) in cubes.Index().Skip(1))
            cube.Add(
                new ChangeLoadingSprite
                {
                    CubeImages = [cube.Require<Image>()],
                    CubeSprite = CubeSprites(Cubes[index].Colour),
                }
            );
        // Each cube rises by 10 and is back at 0 when the loop ends, so the repeat has no jump.
        // The peaks come at 0.6, 0.8, 1.0, 1.2 and 1.4 seconds, which keeps the cubes out of step.
        // Tracks find the cubes by node name.
        var bob = new Clip(BgClip, 2.4f, loops: true);
        foreach (var (index, cube) in cubes.Index())
            bob.Track(cube.Name, ClipChannel.Y, (0, 0), (0.6f + index * 0.2f, 10), (2.4f, 0));
        bgNode = new Node("bg")
            .Stretched()
            .With(wall)
            .With(cubes)
            .With(Kit.Picture("app/logo", 460).At(0, 330))
            .With(
                new ChangeLoadingSprite
                {
                    CubeImages = [cubes[0].Require<Image>()],
                    CubeSprite = CubeSprites(Cubes[0].Colour),
                    BgImg = wall.Require<Image>(),
                    BgSprite = [.. WallTones.Select(tone => "app/loading_bg" + tone)],
                }
            )
            .With(bg = new ClipPlayer(bob));
        return bgNode;
    }

    /// <summary>
    /// For "red" this gives "items/cube:red::", "items/cube:red::A" and "items/cube:red::B", in the
    /// order of CubeStyles.
    /// </summary>
    static string[] CubeSprites(string colour) => [.. CubeStyles.Select(style => $"items/cube:{colour}::{style}")];

    // The frame is as wide, against its 720 of height, as the screen is against its height.
    Node RoomCurtains(Node tipNode)
    {
        // A screen half as wide as it is high gives a frame 360 wide. Each corner piece is then
        // 190 wide with its centre 90 from the middle, so it reaches from 5 past the middle to 5
        // past the frame's side, and neighbours overlap by 10.
        var width = FrameHeight * Screen.Width / Screen.Height;
        var cornerWidth = width * 0.5f + CornerOverlap;
        connerImages =
        [
            .. CornerSides.Select(
                (side, index) =>
                    Kit.Area(cornerWidth, CornerHeight)
                        .Named($"conner{index + 1}")
                        .At(side.X * (cornerWidth - CornerOverlap) / 2, side.Y * CornerHeight / 2)
                        .With(
                            Kit.Picture("kit/star", 46)
                                .At(side.X * (cornerWidth / 2 - 20), side.Y * (CornerHeight / 2 - 20))
                        )
            ),
        ];
        frameImg = Kit.Panel(width, FrameHeight)
            .Named("frameImg")
            .With(
                Kit.Area(width - FrameBorder, FrameHeight - FrameBorder)
                    .At(0, 4)
                    .With(new RectMask())
                    .With(new Node("loadingImg").With(loadingImg = new() { Fit = ImageFit.Stretch }))
            )
            .With(connerImages);
        // The tip's event is added before the cover's, though both fall at 0.4 seconds.
        // LoadingEnter runs the callback that was given to Show, and LoadingExit hides the screen;
        // without these events an animated switch would neither start nor finish.
        var curtains = new ClipPlayer(
            Sweep(OpenClip, 1, 0)
                .Event(CurtainSeconds, GameLoadingAni.TextShowEvent)
                .Event(CurtainSeconds, GameLoadingAni.LoadingEnterEvent),
            Sweep(CloseClip, 0, 1).Event(CurtainSeconds, GameLoadingAni.LoadingExitEvent)
        );
        // The names "left", "right" and "centre" are those that Sweep's tracks move, so they must
        // change together.
        var node = new Node("loadingAni1")
            .Stretched()
            .With(
                Curtain("left", Anchor.Left),
                Curtain("right", Anchor.Right),
                new Node("centre")
                    .Scaled(SceneScale)
                    .With(frameImg.At(0, 120), Skeleton.Create("mascot", "greet").At(0, -300))
            )
            .With(loadingAni1 = curtains)
            .With(new GameLoadingAni { Text = tipNode });
        return node;
    }

    // As tall as the screen, so that its fringes run along the screen's top and foot.
    static Node Curtain(string side, Vector2 anchor)
    {
        var curtain = Kit.Picture("app/curtain", CurtainWidth, Screen.Height).Named(side).Docked(anchor);
        curtain.Require<Image>().Fit = ImageFit.Stretch;
        return curtain;
    }

    Node ToyBox(Node tipNode)
    {
        // The box comes up first, landing at 0.3 seconds. The character waits 300 down, unseen
        // until 0.2, and is up at 0.45, when the tip starts to fade in; the cover is reported at
        // 0.5.
        var open = new Clip(OpenClip2, BoxOpenSeconds)
            .Track("box", ClipChannel.Y, Ease.OutBack, (0, -BoxTravel), (0.3f, 0))
            .Track("character", ClipChannel.Y, Ease.OutBack, (0, -CharacterDip), (0.22f, -CharacterDip), (0.45f, 0))
            .Track("character", ClipChannel.Alpha, (0.2f, 0), (0.26f, 1))
            .Event(0.45f, GameLoadingAni.TextShowEvent)
            .Event(BoxOpenSeconds, GameLoadingAni.LoadingEnterEvent);
        // The opening in reverse: the character sinks and is clear by 0.2 seconds, while the box
        // starts to drop at 0.12 and is gone at 0.4, when the exit is reported.
        var close = new Clip(CloseClip2, BoxCloseSeconds)
            .Track("character", ClipChannel.Y, Ease.InQuad, (0, 0), (0.18f, -CharacterDip))
            .Track("character", ClipChannel.Alpha, (0.16f, 1), (0.2f, 0))
            .Track("box", ClipChannel.Y, Ease.InBack, (0.12f, 0), (BoxCloseSeconds, -BoxTravel))
            .Event(BoxCloseSeconds, GameLoadingAni.LoadingExitEvent);
        return new Node("loadingAni2")
            .Stretched()
            .With(
                new Node("scene")
                    .Scaled(SceneScale)
                    .With(
                        Skeleton.Create("mascot", "greet").Named("character").At(0, -190),
                        Kit.Picture("app/toybox", 440).Named("box").At(0, -270)
                    )
            )
            .With(loadingAni2 = new ClipPlayer(open, close))
            .With(new GameLoadingAni { Text = tipNode });
    }

    // A screen shorter than the design shrinks the scene between the fringes rather than run it into the tip.
    static float SceneScale => MathF.Min(1, (Screen.Height - (Screen.DesignHeight - SceneHeight)) / SceneHeight);

    /// <summary>
    /// An openness of 1 means parted curtains and 0 means closed ones. The centre shows only while
    /// the curtains are nearly shut: opening (1 to 0) fades it in from 0.24 to 0.4 seconds, and
    /// closing (0 to 1) fades it out from 0 to 0.16.
    /// </summary>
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

    ClipPlayer ShownAnimator => hasLineImg ? loadingAni1 : loadingAni2;

    /// <summary>
    /// The wall's fade takes 0.4 seconds for either part, so it is full by the time the toy box
    /// reports the cover at 0.5.
    /// </summary>
    void ShowAnimator()
    {
        loadingAni1.Node.SetActive(hasLineImg);
        loadingAni2.Node.SetActive(!hasLineImg);
        ShownAnimator.Play(hasLineImg ? OpenClip : OpenClip2);
        bgNode.Faded(0).FadeTo(1, CurtainSeconds);
    }

    void PlayCloseAnimation()
    {
        ShownAnimator.Play(hasLineImg ? CloseClip : CloseClip2);
        // The length is read after Play, so that Current is the close clip and the wall fades out
        // exactly as long as that clip runs.
        bgNode.FadeTo(0, ShownAnimator.LengthOf(ShownAnimator.Current!));
    }

    /// <summary>
    /// Used for the login, which covers at once. No clip then runs to report the exit, so Close
    /// calls CloseAniEvent itself.
    /// </summary>
    void HideAnimators()
    {
        loadingAni1.Node.SetActive(false);
        loadingAni2.Node.SetActive(false);
    }

    // The room stands in the picture's middle, and its wall and floor run on to either side as far as the frame is wide.
    void CoverFrame()
    {
        if (loadingImg.Picture is not { } picture)
            return;
        var area = loadingImg.Node.Parent!.Size;
        var ratio = area / picture.Size;
        // The larger ratio fills the frame both ways, and the mask cuts off the rest. In an area
        // of 320 by 680, a picture of 640 by 680 has ratios 0.5 and 1, so it keeps its size and
        // loses 160 on each side.
        var size = picture.Size * MathF.Max(ratio.X, ratio.Y);
        loadingImg.Node.Sized(size.X, size.Y);
    }

    void ShowRoomPicture()
    {
        var home = GameHouseModel.Instance;
        var room = home.GetRealRoomId(home.RoomID) ?? "";
        // The picture is loaded and fitted only when the room changes; a room without one is
        // remembered too, through hasLineImg. As the remembered id starts empty, having no room at
        // first loads nothing and leaves the toy box chosen.
        if (room != curLoadingRoomId)
        {
            loadingImg.Picture = ResourceManager.LoadSprite($"Skin1/images/map/fj{room}_loading");
            hasLineImg = loadingImg.Picture is not null;
            curLoadingRoomId = room;
            CoverFrame();
        }
        // Chosen anew for each request, even when the room is the same; the added 1 makes the word
        // keys start at "loading_tip_1".
        tip.Text = Word.GetWord($"loading_tip_{Rng.Cosmetic.Range(0, TipCount) + 1}");
    }
}
