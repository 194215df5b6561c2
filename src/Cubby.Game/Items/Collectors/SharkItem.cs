namespace Cubby.Items;

/// <summary>A floor-mopping robot. Each time it is full it drives to the board's edge, hitting all on its way, and returns.</summary>
[ItemKind(Const.ITEM_SHARK_ITEM, Effects = [GatherEffect], Sounds = [CollectSound, DriveSound])]
sealed class SharkItem : LineCollector
{
    const string CollectSound = "item_cleaner_collect";
    const string DriveSound = "item_cleaner_fly";
    const float RevSeconds = 0.85f;
    const float StepSeconds = 0.07f;
    const float OverrunCells = 2;
    const int LeastIdleSeconds = 20;
    const int MostIdleSeconds = 29;

    const string Clip = "effect_FloorMoppingRobot_";

    const string Standby1Name = Clip + "standby_01";
    const string Standby2Name = Clip + "standby_02";
    const string FlyName = Clip + "fly";
    const string ShakeName = Clip + "standby_click_03";
    const string ShowName = Clip + "appear";
    const string GatherName = Clip + "gather";
    static int robotsMade;

    static readonly Vector2 Home = new(0, -0.1f);

    static readonly string[] ColorName = ["gather", "yellow", "red", "blue", "green", "purple", "orange"];

    // Its view, from the pool of its colour's and its heading's name, with the robot's figure and where its cubes end.
    Node? carriage;
    Node? collectPosTrans;
    Skeleton? figure;
    SharkGoalCtrl? goalCtrl;
    Timer? tipTimer;

    protected override CollectorItems? Registry => CollectItemManager.Instance?.GetSharks();

    public override Vector2 CollectPos => (collectPosTrans ?? Node).WorldPosition;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        FillOrder = ++robotsMade;
        (carriage, collectPosTrans, figure) = (null, null, null);
    }

    /// <summary>The template of the pool of a view by its colour and heading; null for any other name.</summary>
    public static Func<Node>? TemplateOf(string key) =>
        key.Split('_') is ["effect", var colour, "FloorMoppingRobot", "UP" or "DOWN" or "R"]
        && Array.IndexOf(ColorName, colour) > 0
            ? () => ViewOf(key, colour).With(new BackAtRest())
            : null;

    static Node ViewOf(string name, string colour)
    {
        var view = new Node(name).With(new Node("collectPos"));
        Figure.On(view, "robot").Skin = colour;
        return view;
    }

    public override void StartInit()
    {
        if (!Directions.Sides.Contains(Facing))
            Log.Error("shark direction error!!");
        TakeView();
        AwaitIdle();
        goalCtrl?.Init(ColorIndex, Capacity);
        ReStart();
    }

    public override void Destroy() { }

    public override void Shake() => figure?.Play(ShakeName);

    /// <summary>Looks about, one of the two things that it does when it has idled for a while.</summary>
    public void PlayStandbyAni() => figure?.Play(Standby2Name);

    public override void OnCollectItemStart()
    {
        tipTimer?.Cancel();
        base.OnCollectItemStart();
    }

    protected override void Build() => goalCtrl = SharkGoalCtrl.On(Body);

    // It keeps its view while it stays on the board, and gives it back to its pool when it leaves.
    void TakeView()
    {
        var name = $"effect_{ColorName[ColorIndex]}_FloorMoppingRobot_{ViewSuffix(Facing)}";
        if (carriage is not null || ResourceManager.CreateEffect(name) is not { } view)
            return;
        view.SetParent(Body);
        // Its badge stays in front of it.
        if (goalCtrl is not null)
            view.SiblingIndex = goalCtrl.Node.SiblingIndex;
        carriage = view.At(Home);
        carriage.FindDeep("chassis")?.Rotated(Heading);
        collectPosTrans = carriage.Find("collectPos");
        figure = carriage.GetInChildren<Skeleton>();
    }

    protected override void OnRemoved()
    {
        if (carriage is not null)
            ResourceManager.Recycle(carriage);
        (carriage, collectPosTrans, figure) = (null, null, null);
        base.OnRemoved();
    }

    protected override void ReStart()
    {
        base.ReStart();
        ShowCount();
        goalCtrl?.SetScale(1);
    }

    protected override void ShowArrival()
    {
        ShowCount();
        base.ShowArrival();
        if (!IsExpecting)
            AwaitIdle();
    }

    protected override void PlayCollectAni()
    {
        figure?.Play(GatherName);
        ShapeMusicManager.PlayEffect(CollectSound);
    }

    protected override void OnCountdown()
    {
        goalCtrl?.SetScale(0);
    }

    protected override void Launch()
    {
        ShapeMusicManager.PlayEffect(DriveSound);
        figure?.Play(FlyName);
        After(RevSeconds, DoUse);
    }

    void ShowCount() => goalCtrl?.UpdateUi(Remaining);

    void AwaitIdle() =>
        tipTimer = After(
            Rng.Cosmetic.Range(LeastIdleSeconds, MostIdleSeconds + 1),
            () =>
            {
                if (Rng.Cosmetic.Range(0, 2) == 0)
                    figure?.Play(Standby1Name);
                else
                    PlayStandbyAni();
                AwaitIdle();
            }
        );

    void DoUse()
    {
        if (Slot is not { } home)
            return;
        var line = LevelManager.GetRun(home, Facing);
        DriveOff(line.Count + OverrunCells);
        if (IsUpright)
            line.Insert(0, home);
        RunAlong(home, line, StepSeconds, Mop, ComeBack);
    }

    void DriveOff(float cells)
    {
        if (carriage is null)
            return;
        var seconds = cells * StepSeconds;
        carriage.Layer = Layers.Item;
        carriage.MoveTo(Home + Forward * cells, seconds).SetEase(Ease.Linear);
        carriage.FadeTo(0, StepSeconds).SetDelay(seconds - StepSeconds);
    }

    void Mop(Slot cell)
    {
        if (cell == Slot)
            return;
        // It hits only what stands in a cell: a bubble over an empty one is left as it is.
        if (cell.Shape is not (null or ComboItem { IsUsing: true }))
            LevelManager.TryUseShape(cell, Const.USE_TYPE.ITEM, Bit, Slot);
    }

    void ComeBack()
    {
        carriage?.KillTweens();
        carriage?.At(Home).Faded(1).Layer = null;
        figure?.Play(ShowName);
        ReStart();
    }

    static string ViewSuffix(Direction facing) =>
        facing switch
        {
            Direction.Top => "UP",
            Direction.Down => "DOWN",
            Direction.Left or Direction.Right => "R",
            _ => "",
        };
}
