namespace Cubby.Boards;

// The playroom, the board in it, and over them three canvases: the bars, the windows and the tutorial.
sealed partial class GameLevelScene
{
    // Nine columns, their frame, and a sliver of the wall on either side, in the design's shape: a narrower window shows
    // more above and below, a wider one more on either side.
    // The name of the scene's root.
    const string resourceFile = "game_level_scene";

    const int DesignWidthPx = 950;
    const int DesignHeightPx = 1689;

    // How far the camera looks below the board, which puts the board midway between the two bars.
    const float CameraY = -0.4f;
    const int BehindWindows = -100;
    const int BehindLiftedButtons = BehindWindows - 1;

    LevelDebugPanel? debugPanel;

    public Playfield Playfield { get; } = new();
    public GameInfoView InfoView { get; } = new();
    public GameBottomView BottomView { get; }
    public GamePropView PropView { get; }
    public NewHandGuidewindow Guidewindow { get; }
    public ScreenShaker Shaker { get; }

    /// <summary>The touch blocker. While it is active, neither the board nor the bars can be tapped.</summary>
    public Node SwallowTouch { get; } = new Node("swallowTouch").Stretched().With(new HitArea());

    public Node BallRoot => Playfield.BallRoot;
    public Node Info => InfoView.Node;
    public Node Bottom => BottomView.Node;
    public Node NewGuide => Guidewindow.Node;

    protected override Node Layout()
    {
        Camera.Main.Position = Playfield.BallRootPosition + new Vector2(0, CameraY);

        return new Node(resourceFile)
            .With(new AdaptationCamera2D { DesignWidthPx = DesignWidthPx, DesignHeightPx = DesignHeightPx })
            .With(new CameraSizer())
            .With(new CollectManager())
            .With(
                Canvas.Create("Backdrop", Layers.Background).With(BgSpriteCtrl.Create(isLevel: true)),
                new Node("Playfield").With(Playfield).With(Shaker),
                Canvas
                    .Create("guanqia", Layers.UI)
                    .Ordered(BehindWindows)
                    .With(
                        Screenful("bottom", BottomView),
                        Screenful("info", InfoView),
                        Screenful("prop", PropView),
                        Screenful("plane", new ADPlaneBtn()),
                        SwallowTouch,
                        Screenful("start_animation", new GameStartAnimationWindow())
                    ),
                Canvas.Create("Canvas", Layers.UI).With(new CanvasAdaptation()),
                Canvas
                    .Create("Guide", Layers.Guide)
                    .Ordered(BehindLiftedButtons)
                    .With(Screenful("newGuide", Guidewindow).Hidden()),
                // A developer's tools stay within reach over a lesson.
                ShellFacade.IsDebug
                    ? Canvas.Create("Debug", Layers.Max).With(Screenful("debug", debugPanel = new(this)))
                    : null
            );

        static Node Screenful(string name, Component view) => new Node(name).Stretched().With(view);
    }
}
