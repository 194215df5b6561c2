namespace Cubby.Boards;

/// <summary>Puts boosters that the player brings along in place of cubes: at the level's start, and after a revive.</summary>
static class BoosterDrop
{
    /// <summary>From a pick that found no cube until the board is released.</summary>
    public const float GiveUpSeconds = 0.35f;

    const float FirstDropDelay = 0.1f;
    const float DropSeconds = 0.38f;
    const float ReleaseDelay = 0.73f;
    const float BounceSeconds = 0.1f;
    const int AlternativeSet = Const.ITEM_EASTBOMB - Const.ITEM_ROCKET;
    const int CageLessonLevel = 15;

    // A rocket's picture sits a little high while it drops, the lying one more than the standing one.
    const float StandingRocketRaise = 0.005f;
    const float LyingRocketRaise = 0.056f;

    // In the tutorials of these levels a booster is left bright.
    static readonly int[] UndimmedLevels = [13, 17, 20];

    /// <summary>A booster's counterpart in the player's set.</summary>
    public static int InPlayersSet(int booster) =>
        LevelManager.UsesAlternativeBoosters && booster is (Const.ITEM_ROCKET or Const.ITEM_BOMB or Const.ITEM_DISCO)
            ? booster + AlternativeSet
            : booster;

    /// <summary>The boosters among some props, each as often as it is counted.</summary>
    public static IEnumerable<int> Among(IReadOnlyDictionary<int, int> props) =>
        props
            .Where(prop => prop.Key != VkConst.PROP_ID.MOVES)
            .SelectMany(prop => Enumerable.Repeat(InPlayersSet(prop.Key), prop.Value));

    /// <summary>Drops boosters onto random cubes, one after another, and then releases the board.</summary>
    /// <param name="placed">Told the place in the list and the cell of each that found a cube.</param>
    public static void DropIn(GameLevelScene scene, IReadOnlyList<int> boosters, Action<int, Slot> placed)
    {
        scene.SetSwallow(true);
        foreach (var (index, booster) in boosters.Index())
            scene.After(FirstDropDelay + DropSeconds * index, () => Drop(index, booster));

        void Drop(int index, int booster)
        {
            if (LevelManager.GetRandomNormalCubeInMap() is not { } slot)
            {
                scene.After(GiveUpSeconds, scene.ReleaseBoard);
                return;
            }
            ChangeShape(slot, booster, animate: true);
            placed(index, slot);
            if (index == boosters.Count - 1)
                scene.After(ReleaseDelay, scene.ReleaseBoard);
        }
    }

    /// <summary>Turns a reserved cell's cube into a booster of the cube's colour: with a drop, or at once above a tutorial's mask.</summary>
    public static void ChangeShape(Slot slot, int boosterBit, bool animate)
    {
        if (slot.Shape is not { } cube || ResourceManager.GetShape(boosterBit | cube.Bit) is not { } booster)
        {
            Log.Error("GetShape::No Shape::" + boosterBit);
            slot.IsChoose = false;
            return;
        }
        if (booster is ComboItem combo)
            combo.IsBooster = true;
        if (animate)
            Fall(slot, cube.Handle, booster);
        else
            PlaceInTutorial(slot, booster);
    }

    /// <summary>Counts a placed booster for the day's challenge, if that is what it collects.</summary>
    public static void CountForChallenge(int booster, Slot slot)
    {
        var daily = DailyCollectManager.Instance;
        if (booster >> 12 == daily.collectType)
            daily.Collect(daily.collectType, slot.WorldPosition, needAni: true);
    }

    public static void PlayLanding(Slot slot)
    {
        GameSetting.PlayEffect("specialItem_place");
        ResourceManager.CreateEffect("effect_hj_cs_R_c_xg", life: 2)?.At(slot.WorldPosition).OnLayer(Layers.Chip);
    }

    static void PlaceInTutorial(Slot slot, Shape booster)
    {
        slot.ReplaceShape(booster);
        slot.IsChoose = false;
        var level = UserInfoModel.Instance.CurrentLevel;
        if (!UndimmedLevels.Contains(level) && !(level == CageLessonLevel && slot.LockNode is not null))
            booster.SetMaskNodeActive(true);
        booster.SetAllChildLayer(Layers.Top);
    }

    static float RaiseOf(Shape booster) =>
        booster switch
        {
            Rocket { Direction: RocketDirection.Horizontal } => LyingRocketRaise,
            Rocket => StandingRocketRaise,
            _ => 0,
        };

    // A plain bomb and the rockets drop as their frames of the base skin; any other booster as its own picture.
    static Picture? DropPictureOf(Shape booster) =>
        booster switch
        {
            Rocket { Direction: RocketDirection.Horizontal } => ResourceManager.GetFrame("rocket_horizontal"),
            Rocket => ResourceManager.GetFrame("rocket_verticle"),
            _ when booster.Bit == Const.ITEM_BOMB => ResourceManager.GetFrame("bomb"),
            _ => null,
        } ?? booster.MainPicture;

    // The booster waits hidden beside the cube while a picture of it drops onto the cell.
    static void Fall(Slot slot, ShapeHandle cube, Shape booster)
    {
        booster.Node.SetParent(slot.Node.Parent);
        booster.Node.At(slot.Node.Position).Hidden();
        var picture = slot
            .Node.Parent!.Add(new Node("booster_drop").With(new Sprite { Picture = DropPictureOf(booster) }))
            .At(slot.Node.Position + new Vector2(0, RaiseOf(booster)))
            .Scaled(3.5f)
            .OnLayer(Layers.Item);
        Tween
            .Sequence(slot)
            .Append(picture.ScaleTo(0.7f, DropSeconds))
            .AppendCallback(Strike)
            .Append(picture.ScaleTo(1.15f, BounceSeconds))
            .Append(picture.ScaleTo(0.925f, BounceSeconds))
            .Append(picture.ScaleTo(1, BounceSeconds))
            .OnComplete(Settle)
            .OnKill(picture.Destroy);

        void Strike()
        {
            cube.Shape?.SetOpacity(0);
            PlayLanding(slot);
            picture.OnLayer(Layers.Hinder);
        }

        // Should the board have moved meanwhile, the booster must not take the place of an obstacle.
        void Settle()
        {
            slot.IsChoose = false;
            booster.Node.Hidden(false);
            if (cube.Shape?.Slot is { } cell)
                cell.ReplaceShape(booster);
            else if (slot.Shape is null or Cube)
                slot.ReplaceShape(booster);
            else
                booster.Discard();
            picture.Destroy();
        }
    }
}
