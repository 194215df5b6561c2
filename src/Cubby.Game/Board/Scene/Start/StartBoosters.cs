/*
 * Waits for the moment that the level's two options name, then grants the ad props and goes on to
 * UseBooster for the streak's and the chosen boosters. Three events can lead to UseAdProp: the
 * banner's end, a closed guide step, or a finished fall after a move that SetPerBooster marked.
 * Only the first call gets past isPlaced. A tutorial grants everything at once, while other levels
 * fly the props in and may delay UseBooster until they have had time to land.
 */
namespace Cubby.Boards;

/// <summary>
/// Brings in what the player starts with: props won by ads, a winning streak's boosters, and those chosen before the
/// level. The level says when. This file has that, and the props.
/// </summary>
sealed partial class StartBoosters(GameLevelScene scene)
{
    // The values of the level's two options: at once, or after its tutorial or one move.
    const string AtOnce = "1";
    const string Later = "2";

    const float CountUpSeconds = 0.3f;
    const float MovesFlightSeconds = 1;
    const float PropFlightSeconds = 2;
    const float PropSpacing = 0.5f;

    static readonly float[] PropLanes = [0, PropSpacing, -PropSpacing];

    int guideCloseCount;
    bool guideFinish;
    bool isDueAfterFall;
    bool isPlaced;

    (string ByGuide, string ByStep) Timing => (scene.Level.PerBoosterShowByGuide, scene.Level.PerBoosterShowByStep);
    bool IsTutorial => scene.Level.GuideCount > 0 && LevelManager.IsGuide;

    public void OnBannerGone()
    {
        if (Timing is (AtOnce, AtOnce))
            UseAdProp();
    }

    public void OnGuideClose() => SetPreBoosterGuideClose();

    // Counts the lesson's closed steps; the boosters that wait for its end come after the last.
    void SetPreBoosterGuideClose()
    {
        // Stays true once reached: with a GuideCount of 3, the third close sets it and later ones
        // leave it.
        guideFinish |= ++guideCloseCount == scene.Level.GuideCount;
        if (guideFinish && Timing is (Later, AtOnce))
            UseAdProp();
    }

    /// <summary>A move begins. If the boosters follow it, no other may start meanwhile.</summary>
    public void SetPerBooster()
    {
        // With (AtOnce, Later) the first move qualifies; with (Later, Later) it is the first one
        // after the guide. The flag is not reset, so later moves stop at the first test.
        if (isDueAfterFall || !(Timing is (AtOnce, Later) || (guideFinish && Timing is (Later, Later))))
            return;
        isDueAfterFall = true;
        scene.SetSwallow(true);
    }

    public void SetPerBoosterFallFinish()
    {
        if (isDueAfterFall)
            UseAdProp();
    }

    static List<int> InConfiguredOrder(IEnumerable<int> boosters) =>
        LayerConfigModel.Instance.NewItemOptionPreBoosterSort == "2" ? [.. boosters.OrderDescending()] : [.. boosters];

    static void Launch(int booster, Slot slot, Vector2 from)
    {
        if (ResourceManager.CreateEffect("adProp")?.At(from) is { } effect)
            (effect.Get<AdPropCtrl>() ?? effect.Add<AdPropCtrl>()).Init(booster, slot);
    }

    void UseAdProp()
    {
        if (isPlaced)
            return;
        isPlaced = true;
        var props = HallFacade.BeforeData ?? [];
        // The props are taken out of the shared field, so that they are granted only once.
        HallFacade.BeforeData = null;

        int? moves = props.TryGetValue(VkConst.PROP_ID.MOVES, out var count) ? count : null;
        scene.HaveMoves = moves is not null;
        var boosters = InConfiguredOrder(BoosterDrop.Among(props));
        if (IsTutorial)
            GrantAtOnce(moves, boosters);
        else
            FlyIn(moves, boosters);
    }

    void GrantAtOnce(int? moves, List<int> boosters)
    {
        if (moves is { } added)
        {
            // Counts from the old total, so it must come before UpdateMoves: 20 moves and 5 added
            // run from 20 to 25.
            scene.MoveText.CountTo(scene.MoveCount, scene.MoveCount + added, CountUpSeconds).SetEase(Ease.Linear);
            scene.UpdateMoves(added, add: true);
        }
        foreach (var booster in boosters)
        {
            if (LevelManager.GetRandomNormalCubeInMap() is not { } slot)
                break;
            // Keeping the cube's bits gives the booster the cube's colour.
            slot.ReplaceShape(booster | slot.ShapeBit);
            slot.IsChoose = false;
        }
        UseBooster();
    }

    void FlyIn(int? moves, List<int> boosters)
    {
        if (boosters.Count == 0)
            scene.ReleaseBoard();
        else
            Hold();

        foreach (var (index, booster) in boosters.Index())
        {
            // Three boosters start from (0, 1), (0.5, 1.5) and (-0.5, 2); a single one from (0.5,
            // 1).
            var from = new Vector2(
                boosters.Count == 1 ? PropSpacing : PropLanes[index % PropLanes.Length],
                1 + index * PropSpacing
            );
            // The cell is picked now, but the launch waits one second for each place in the list.
            if (LevelManager.GetRandomNormalCubeInMap() is { } slot)
                scene.After(index, () => Launch(booster, slot, from));
            else
                scene.After(BoosterDrop.GiveUpSeconds, scene.ReleaseBoard);
        }

        if (scene.HaveMoves)
        {
            ViewFactory.Instance.PopupWindow<GameAddMovesAniWindow>(moves, false);
            scene.After(MovesFlightSeconds, UseBooster);
        }
        else if (boosters.Count > 0)
        {
            // The last of three leaves after 2 seconds and gets 2 more to fly, so UseBooster runs
            // after 4.
            scene.After(boosters.Count - 1 + PropFlightSeconds, UseBooster);
        }
        else
        {
            UseBooster();
        }
    }

    void Hold()
    {
        scene.SetSwallow(true);
        scene.DisableUpGroup();
    }
}
