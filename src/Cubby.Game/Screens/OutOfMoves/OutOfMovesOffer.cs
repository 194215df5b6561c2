namespace Cubby.Screens;

/// <summary>
/// What the two windows share that offer to play on: the goals that are missing, the one warning of what giving up costs,
/// and the slide by which every way out begins.
/// </summary>
abstract class OutOfMovesOffer : BaseWindow
{
    protected const float SlideSeconds = 0.6f;

    protected const float HeadHeight = 176;

    Node goals = null!;
    Node goal = null!;
    Node warning = null!;
    Node stakesRow = null!;
    Node roleBox = null!;

    protected OutOfMovesOffer() => WindowAnimation = WindowAnimation.MoveFromLeft;

    protected static IReadOnlyDictionary<int, int>? GoalsLeft => LevelLoss.GoalsLeft;

    /// <summary>The part that slides: the dialog, and what stands beside it.</summary>
    protected Node Panel { get; set; } = null!;

    /// <summary>The warning is up, so the next press of the close button gives the level up.</summary>
    protected bool IsWarn { get; private set; }

    /// <summary>The name of the panel that holds the tips of the warning.</summary>
    protected abstract string WarningName { get; }

    /// <summary>The names of the warning's tips of the streak and the day's challenge.</summary>
    protected abstract StakeNames TipNames { get; }

    /// <summary>The worried mascot of the warning.</summary>
    protected Node RoleBox => roleBox;

    protected static Node MovesBadge(float size) =>
        Kit.Picture("screens/moves_badge", size)
            .With(
                Kit.Label(Styles.Rimmed("blue", size * 0.42f), text: $"+{GameAddMovesAniWindow.UsualMoves}")
                    .At(0, size * 0.035f)
            );

    // The icons of the three boosters, which the windows name after them.
    static readonly Dictionary<int, string> BoosterImages = new()
    {
        [VkConst.PROP_ID.ROCKET] = "RockImages",
        [VkConst.PROP_ID.BOMB] = "BombImages",
        [VkConst.PROP_ID.DISCO] = "DiscoImages",
    };

    protected static Node BoosterIcon(int propId, float size) =>
        PropHelper.GetPropPrefab(propId, size).Named(BoosterImages.GetValueOrDefault(propId, "booster"));

    /// <summary>Counts a way in which moves were bought, one of <see cref="VkConst.OtherCountType"/>.</summary>
    public static void AddOtherCount(string type)
    {
        var name =
            type == VkConst.OtherCountType.BugMoveByCoin
                ? VkConst.BIOperatingRoot.ADD_STEP_COIN
                : VkConst.BIOperatingRoot.ADD_STEP_ADS;
        BIClientLog.SendOperatingLog(name + UserInfoModel.Instance.AddOtherCount(type));
    }

    /// <summary>The dialog, with the goals over some content.</summary>
    protected Node Frame(Action exit, params IEnumerable<Node?> content) =>
        Panel = Kit.Dialog("out_of_moves", exit, [Head(Goals(), Warning()), .. content]);

    /// <summary>The top of the content: the goals, with the warning over them.</summary>
    protected virtual Node Head(Node goals, Node warning) =>
        Kit.Area(Kit.ContentWidth, HeadHeight).With(goals, warning);

    /// <summary>Brings the warning up once its tips are in place.</summary>
    protected abstract void RaiseWarning(Node warning, Node goals);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        ShowGoalItem();
    }

    // The pictures once for the window; the counts at every show.
    void ShowGoalItem() => NoMovesGoalItem.ShowGoals(goal, ResourceManager.Level.GetGoalList(), withPictures: true);

    protected override void OnShow(object?[] args)
    {
        NoMovesGoalItem.ShowGoals(goal, ResourceManager.Level.GetGoalList(), withPictures: false);
        IsWarn = false;
        warning.SetActive(false);
        goals.SetActive(true);
    }

    protected override void OnClose()
    {
        RemoveAllLister();
        WindowAds.HideBanner();
    }

    protected void DoAppearAni(float seconds, Ease ease, float toX = 0) =>
        Panel.At(-Screen.Width, Panel.Y).MoveXTo(toX, seconds).SetEase(ease).OnComplete(OnShowFinish);

    /// <summary>Slides away, closes, and then goes on.</summary>
    protected void DoDisAppearAni(Action then)
    {
        Panel.KillTweens();
        Panel
            .MoveXTo(Screen.Width, SlideSeconds)
            .SetEase(Ease.InBack)
            .OnComplete(() =>
            {
                Close();
                then();
            });
    }

    /// <summary>Shows what is at stake in place of the goals. False when nothing is.</summary>
    protected bool Warn(params IEnumerable<Stake?> candidates)
    {
        List<Stake> stakes = [.. candidates.OfType<Stake>()];
        if (stakes.Count == 0)
            return false;
        stakesRow.DestroyChildren();
        stakesRow.Add(Stake.Row(stakes, stakesRow.Width, stakesRow.Height));
        IsWarn = true;
        RaiseWarning(warning.Hidden(false), goals);
        return true;
    }

    Node Goals() =>
        Kit.Well(Kit.ContentWidth, HeadHeight)
            .With(Kit.Row(0, NoMovesGoalItem.Cells()).Named("goal").Bind(out goal))
            .Bind(out goals);

    Node Warning() =>
        Kit.Card(Kit.ContentWidth, HeadHeight, "pink")
            .Named(WarningName)
            .With(
                new Node("roleBox")
                    .At(Anchor.BottomLeft, 70, 18)
                    .With(Skeleton.Create("mascot", "worried_idle").Scaled(0.48f))
                    .Bind(out roleBox),
                Kit.Text("stake_warning", Styles.Rimmed("red", 30), 380, 44).At(62, 58),
                Kit.Area(380, 100).At(62, -16).Bind(out stakesRow)
            )
            .Bind(out warning);
}
