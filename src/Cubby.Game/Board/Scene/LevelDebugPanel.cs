/*
 * Lets a tester jump between levels, resize boosters, change the clock's speed and end a level
 * from an overlay. Layout builds a hidden panel of rows and a hidden column of short cuts, and
 * fills the node and field references that the handlers use, so it must run before them. Whether
 * the panel is wanted is kept in a static flag on the scene, which calls ShowIfWanted once the
 * start animation is over. Sizes, speed and the current level are written to shared state, so they
 * outlast this panel.
 */
using System.Globalization;

namespace Cubby.Boards;

/// <summary>The testers' panel in a level, in debug builds: other levels, booster sizes, speed, and short cuts to the end.</summary>
sealed class LevelDebugPanel(GameLevelScene scene) : ViewComponent
{
    const float FastSpeed = 5;
    /// <summary>
    /// Just under FastSpeed, so that the toggle need not compare floats for equality.
    /// </summary>
    const float FastAlready = 4.9f;
    const int MovesToSpend = 4;
    const float RowHeight = 64;
    const float RowGap = 14;
    const int RowCount = 4;
    /// <summary>
    /// Four rows of 64 and three gaps of 14 make 298, which leaves a padding of 51 in the panel's
    /// 400. RowCount must match the number of nodes that Rows returns.
    /// </summary>
    const float RowsHeight = RowCount * RowHeight + (RowCount - 1) * RowGap;
    const float PanelWidth = 660;
    const float PanelHeight = 400;

    Node panel = null!;
    Node leftDebug = null!;
    TextField levelName = null!;
    TextField rocket = null!;
    TextField bomb = null!;
    TextField disco = null!;
    TextField speed = null!;

    public void ShowIfWanted() => panel.SetActive(GameLevelScene.DebugEnabled);

    /// <summary>
    /// The panel carries a hit area so that a touch on it counts as covered and, outside prop mode,
    /// does not tap the cell beneath.
    /// </summary>
    protected override Node Layout() =>
        Kit.Area()
            .Stretched()
            .With(
                Kit.RoundButton("list", ButtonColour.Grey, OnDebugButton, 52)
                    .Named("debug_button")
                    .At(Anchor.TopLeft, 32, -32),
                Kit.Panel(PanelWidth, PanelHeight)
                    .Named("debug_node")
                    .At(0, 180)
                    .With(new HitArea())
                    .With(new ColumnLayout { Spacing = RowGap, Padding = new(0, (PanelHeight - RowsHeight) / 2) })
                    .With(Rows())
                    .Hidden()
                    .Bind(out panel),
                ShortCuts().Named("leftDebug").Docked(Anchor.Left, 10, -180).Hidden().Bind(out leftDebug)
            );

    static Node Field(string name, out TextField field) =>
        Kit.Field($"debug_{name}", limit: 5, 130, RowHeight).Named(name).Bind(out field);

    static Node Button(string word, Action action) => Kit.Button(word, ButtonColour.Blue, action, 210, RowHeight);

    /// <summary>
    /// Empty text gives the fallback, "12" gives 12, and text that is no whole number or does not
    /// fit an int gives 0.
    /// </summary>
    static int Number(TextField field, int whenEmpty) =>
        field.Text == "" ? whenEmpty
        : int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number
        : 0;

    // The rows lie straight under the panel, so that each field is found as "debug_node/<row>/<field>".
    Node[] Rows() =>
        [
            Kit.Row(
                    10,
                    Field("LevelName", out levelName),
                    Button("debug_load", OnClickLoadMap),
                    Button("debug_next", OnClickNextLevel)
                )
                .Named("level_load"),
            Kit.Row(
                    10,
                    Field("rocket", out rocket),
                    Field("bomb", out bomb),
                    Field("disco", out disco),
                    Button("debug_sizes", OnClickItemOK)
                )
                .Named("itemNums"),
            Kit.Row(10, Field("speed", out speed), Button("debug_set_speed", OnClickChangeSpeedBtn)).Named("speed"),
            Button("debug_more", OnClickSetLeftDebugBtn),
        ];

    Node ShortCuts() =>
        Kit.Column(
            8,
            Button("debug_spend", OnClickReduceMovesBtn),
            Button("debug_win", OnClickWinLevel),
            Button("debug_tune", () => ViewFactory.Instance.PopupWindow<AniAdjustTool>()),
            Button("debug_robot", GameLevelScene.StartRegularRobotTester)
        );

    void OnDebugButton()
    {
        GameLevelScene.DebugEnabled = !GameLevelScene.DebugEnabled;
        // The flag has just been flipped. If it was carried over from the last level and the panel
        // is not up yet, a press turns it off and the panel stays hidden; the next press opens it.
        panel.SetActive(GameLevelScene.DebugEnabled && !panel.ActiveSelf);
    }

    /// <summary>
    /// Toggles apart from the flag, so closing the main panel leaves this column as it is.
    /// </summary>
    void OnClickSetLeftDebugBtn() => leftDebug.SetActive(!leftDebug.ActiveSelf);

    void OnClickReduceMovesBtn() => scene.UpdateMoves(MovesToSpend);

    void OnClickLoadMap() => Reload(Number(levelName, UserInfoModel.Instance.CurrentLevel));

    void OnClickNextLevel() => Reload(UserInfoModel.Instance.CurrentLevel + 1);

    /// <summary>
    /// Items go back to their pools before the resources are released. The level is written to the
    /// player's record before the game is entered again, and the entry data is copied with only its
    /// loading type changed.
    /// </summary>
    void Reload(int level)
    {
        RecycleAllCubes();
        ResourceManager.Release();
        UserInfoModel.Instance.Data.EnsureObject("server")["currentLevel"] = level;
        HallFacade.Instance.EnterGame(scene.EnterData with { Type = LoadingType.None });
    }

    // The board's items go back to their pools, and its cells go, before the level is built again.
    void RecycleAllCubes()
    {
        var root = scene.BallRoot;
        // The list is a snapshot, because recycling may move nodes out of the tree being walked.
        // It comes before the cells are destroyed, which would take the items with them.
        foreach (var shape in root.GetAllInChildren<Shape>().Where(shape => shape.CanRecycle).ToList())
            ResourceManager.Recycle(shape.Node);
        // Counting down keeps the remaining indexes valid if Destroy shortens the list.
        for (var child = root.Children.Count - 1; child >= 0; child--)
            root.Children[child].Destroy();
    }

    void OnClickItemOK()
    {
        // One number fills all three settings, so it acts at once through ITEM_NEED_NUM. At the
        // next start SetBoosterThresholds works that out again: with 6 typed, levels from 6 on get
        // 6, and lower ones ITEM_MAX_NUM.
        Const.ITEM_ACT_NUM.ROCKET =
            Const.Item_LayerNum.ROCKET =
            Const.ITEM_NEED_NUM.ROCKET =
                Number(rocket, whenEmpty: 3);
        Const.ITEM_ACT_NUM.BOMB = Const.Item_LayerNum.BOMB = Const.ITEM_NEED_NUM.BOMB = Number(bomb, whenEmpty: 4);
        Const.ITEM_ACT_NUM.DISCO = Const.Item_LayerNum.DISCO = Const.ITEM_NEED_NUM.DISCO = Number(disco, whenEmpty: 5);
    }

    void OnClickChangeSpeedBtn()
    {
        // An empty field toggles: 1 becomes 5, and 5, being above 4.9, becomes 1. Typed text sets
        // the scale directly, and unreadable text sets 0.
        if (speed.Text == "")
            Clock.TimeScale = Clock.TimeScale > FastAlready ? 1 : FastSpeed;
        else
            Clock.TimeScale = float.TryParse(speed.Text, CultureInfo.InvariantCulture, out var scale) ? scale : 0;
    }

    void OnClickWinLevel()
    {
        Log.Info(" ====> Click Win");
        // Goes straight to the verdict, with no look at the goals here.
        scene.Verdict.OnGameWin();
    }
}
