namespace Cubby.Screens;

/// <summary>One goal's icon, with the number of pieces still missing, and a tick when there are none.</summary>
sealed class GoalItem : ViewComponent
{
    /// <summary>The side of an icon before it is scaled.</summary>
    public const float Side = 124;
    public const int MostGoals = 4;

    // The room beside an icon in a row of goals, which the row's negative spacing takes back.
    const float Padding = 54;

    const float HitSeconds = 0.22f;
    const float HitStrength = 0.2f;
    const int HitVibrato = 10;
    const float HitRandomness = 90;

    static readonly Colour StartWindowInk = Colour.Bytes(53, 105, 159);
    static readonly Colour MasterStartWindowInk = Colour.Bytes(124, 77, 173);

    // The jolts of the running shake, drawn anew at each hit into the same array: a blast lands many pieces at once.
    readonly Vector2[] jolts = new Vector2[HitVibrato + 1];
    Image goalSpr = null!;
    Label numLabel = null!;
    Node tick = null!;

    public int ItemType { get; private set; }
    public int Count { get; set; } = 100;
    public int GoalIndex { get; set; }

    /// <summary>The goal is reached, and its count frozen.</summary>
    public bool IsOk { get; private set; }

    // Bubbles may yet be made, and nothing is ticked outside a level or before its banner has gone.
    bool MayBeReached =>
        GameFacade.InstanceScene is not null
        && GameStartAnimationWindow.Instance is not { IsStartAniWindow: true }
        && (ItemType != GoalType.Bubble || CollectionManager.Instance?.CheckCreateBubbleItemFinish() == true);

    /// <summary>As many hidden icons as a level can have goals; <paramref name="padded"/> for a row spaced by <see cref="SpaceRow"/>.</summary>
    public static IEnumerable<Node> Icons(bool padded = false) =>
        Enumerable
            .Range(0, MostGoals)
            .Select(_ => Kit.View<GoalItem>().Sized(padded ? Side + Padding : Side, Side).Hidden());

    /// <summary>Spaces a row of two or more goals by their number, as the goal rows of the level's windows are.</summary>
    public static void SpaceRow(Node row, int goals)
    {
        if (goals >= 2 && Const.GOAL_SPACE.TryGetValue($"SPACE_{goals}", out var spacing))
            row.Get<RowLayout>()!.Spacing = spacing;
    }

    /// <summary>Shows a level's goals in the icons below a node, and hides the rest.</summary>
    public static void Fill(Node row, IReadOnlyList<LevelGoal> goals, float scale = 1)
    {
        foreach (var (index, icon) in row.GetAllInChildren<GoalItem>().ToList().Index())
        {
            icon.Reset();
            if (index >= goals.Count)
                continue;
            icon.Node.Scaled(scale).SetActive(true);
            icon.SetItemType(goals[index].ItemName);
            icon.SetCount(goals[index].Count, canPlay: false);
        }
    }

    public void Reset()
    {
        Node.SetActive(false);
        IsOk = false;
        numLabel.Text = "";
        numLabel.Node.SetActive(true);
        tick.SetActive(false);
    }

    public void SetItemType(string name)
    {
        if (ViewFactory.Instance.IsWindowOpen<HallGameTipWindow>())
            UseInk(MasterMatchModel.Instance.GetIsMasterModel() ? MasterStartWindowInk : StartWindowInk);
        if (!Const.GOAL_TYPE.TryGetValue(name, out var goalType))
        {
            Log.Error(" =============error==========GoalItem GOAL_TYPE can not find key : " + name);
            return;
        }
        (ItemType, IsOk) = (goalType, false);
        if (GoalPictures.Of(goalType) is { } picture)
            goalSpr.Picture = picture;
        else
            Log.Error(" =============error==========GoalItem itemtype : " + goalType);
    }

    public void SetCount(int count, bool canPlay)
    {
        Count = count;
        UpdateUI(canPlay);
    }

    /// <summary>Takes pieces off the count.</summary>
    public void AddCount(int num)
    {
        if (!IsOk)
            Count = Math.Max(Count - num, 0);
    }

    public void UpdateUI(bool canPlay)
    {
        if (IsOk)
            return;
        numLabel.Text = $"{Math.Max(Count, 0)}";
        if (Count > 0 || !MayBeReached)
            return;
        IsOk = true;
        if (canPlay)
            GameSetting.PlayEffect("ui_goal_complete");
        numLabel.Node.SetActive(false);
        Effect.PlayOnce("UIeffect_In_ReachGoalFirst", Node);
        tick.Hidden(false).PopIn();
    }

    public void PlayGoalCollectHit()
    {
        var picture = goalSpr.Node;
        picture.KillTweens();
        picture.SetScale(1);
        DrawJolts();
        Tween
            .Progress(
                HitSeconds,
                share =>
                {
                    var at = share * HitVibrato;
                    var jolt = Math.Min((int)at, HitVibrato - 1);
                    picture.Scale = Vector2.One + Vector2.Lerp(jolts[jolt], jolts[jolt + 1], at - jolt);
                }
            )
            .SetEase(Ease.Linear)
            .SetTarget(picture);
        // The spark rides on the icon, so that it follows a goal bar that moves or shakes.
        if (ResourceManager.CreateEffect("effect_goal_collect", life: 1) is { } spark)
            Node.Add(spark).OnLayer(Layers.Top).WorldPosition = Node.WorldPosition;
        ShapeMusicManager.PlayEffect("ui_goal_collect");
    }

    // The scale's shake: from rest, ten jolts that weaken to nothing, each turned back from the one before by half a turn
    // give or take up to 90 degrees, and at rest again.
    void DrawJolts()
    {
        var angle = Rng.Cosmetic.Range(0f, 360);
        for (var jolt = 1; jolt < HitVibrato; jolt++)
        {
            angle += 180 + Rng.Cosmetic.Range(-HitRandomness, HitRandomness);
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
            jolts[jolt] = HitStrength * (1 - (float)jolt / HitVibrato) * new Vector2(cos, sin);
        }
    }

    // The icon keeps its side however wide its cell is.
    protected override Node Layout() =>
        Kit.Area(Side, Side)
            .With(
                new Node("goalSpr").Sized(Side, Side).With(goalSpr = new() { Fit = ImageFit.Contain }),
                Kit.Label(Styles.Number.Sized(56).Right(), 130, 72)
                    .Named("numLabel")
                    .Docked(Anchor.BottomRight, 4, -30)
                    .Bind(out numLabel),
                Kit.Picture("kit/knob:paper", 78)
                    .Named("okSpr")
                    .With(Kit.Picture("kit/check", 54).At(0, 3))
                    .At(30, -46)
                    .Hidden()
                    .Bind(out tick)
            );

    void UseInk(Colour ink) =>
        numLabel.Style = numLabel.Style with
        {
            Colour = ink,
            Outline = (Colour.White, numLabel.Style.Outline.Width),
            Shadow = (Styles.Caramel, numLabel.Style.Shadow.Drop),
        };
}
