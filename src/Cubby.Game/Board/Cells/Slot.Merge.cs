namespace Cubby.Boards;

// Cubes that merge into a booster, and boosters that combine: each cell sends its own item to the tapped one.
sealed partial class Slot
{
    const float MixSeconds = 0.3f;
    const float MixOvershoot = 3;
    const int MixSiblingIndex = 500;
    const int RocketLessonLevel = 2;
    const int RowRocket = Const.ITEM_ROCKET | 1;

    /// <summary>Starts to fire boosters one by one from this cell, or stops. The caller has touched the cell as an item.</summary>
    public void SetUpdateState(bool canUpdate, IReadOnlyList<Shape>? boosters = null)
    {
        var chain = Node.Get<BoosterChain>();
        if (canUpdate)
            (chain ?? Node.Add(new BoosterChain(this))).Start(boosters ?? []);
        else
            chain?.Stop();
    }

    /// <summary>Sends this cell's cube into the tapped cell, whose own cube then becomes the group's booster.</summary>
    public void MixShape(Slot targetSlot, bool isLast)
    {
        if (Shape is not { } cube)
            return;
        CollectionManager.Instance?.Collect(cube, needAnim: true);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_CUBE_BE_COLLECTED, cube);
        RejectsFallInside();
        Unlock(Const.USE_TYPE.MIX);

        var boosterBit = targetSlot == this ? BoosterBitOf(cube) : 0;
        var handle = cube.Handle;
        FlyWithGlow(cube, targetSlot);
        Timer.RegisterOnComplete(MixSeconds, Arrive, this);

        void Arrive()
        {
            AcceptsFallInside();
            if (handle.Shape is not null && targetSlot == this)
                BecomeBooster(cube, boosterBit);
            else if (handle.Shape is not null)
                LevelManager.TryUseShape(this, Const.USE_TYPE.MIX, ShapeBit);

            // The tap has stopped the fall, which must go on even if something took the cube meanwhile.
            if (targetSlot == this)
                FallManager.StartFall();
            if (isLast)
                EventManager.Instance.DispatchNotice(Const.Event.NOTICE_MIX_SHAPE_FINISH);
        }
    }

    /// <summary>Sends this cell's booster into the tapped cell. When the last is there, the group's first two combine.</summary>
    public void MixItem(Slot targetSlot, IReadOnlyList<Slot> group)
    {
        Unlock(Const.USE_TYPE.MIX);
        if (Shape is { } booster)
            FlyTo(targetSlot, booster.Node);
        Timer.RegisterOnComplete(MixSeconds, Arrive, this);

        void Arrive()
        {
            ShapeMusicManager.PlayEffect("combo_merge");
            if (group[^1] == this)
                Combine(targetSlot, group);
        }
    }

    static Const.PropType? CombinationOf(Shape first, Shape second) =>
        (first.Kind, second.Kind) switch
        {
            (Const.ITEM_ROCKET, _) => Const.PropType.UseRocketRocket,
            (Const.ITEM_BOMB, Const.ITEM_ROCKET) => Const.PropType.UseBombRocket,
            (Const.ITEM_BOMB, Const.ITEM_BOMB) => Const.PropType.UseBombBomb,
            (Const.ITEM_DISCO, Const.ITEM_ROCKET) => Const.PropType.UseDiscoRocket,
            (Const.ITEM_DISCO, Const.ITEM_BOMB) => Const.PropType.UseDiscoBomb,
            (Const.ITEM_DISCO, Const.ITEM_DISCO) => Const.PropType.UseDiscoDisco,
            _ => null,
        };

    // The guide that teaches rockets needs the first one to lie along its row.
    static int BoosterBitOf(Shape cube)
    {
        var isLesson =
            cube.GroupType == Const.GROUP_TYPE.ROCKET
            && LayerConfigModel.Instance.BoosterType == "1"
            && LevelManager.CurrentLevel?.GetLevelIndex() == RocketLessonLevel;
        if (!isLesson || CollectionManager.Instance is not { IsMixRocket: false } goals)
            return cube.GroupType;
        goals.IsMixRocket = true;
        return RowRocket;
    }

    // A booster that something else has lifted meanwhile, such as a guide, stays where that put it.
    static void Pop(Node body)
    {
        body.Layer = Layers.Item;
        Tween
            .Sequence(body)
            .Append(body.ScaleTo(2.5f, 0.1f))
            .Append(body.ScaleTo(0.7f, 0.15f).SetEase(Ease.InOutCubic))
            .Append(body.ScaleTo(1, 0.1f).SetEase(Ease.OutBack))
            .OnComplete(() =>
            {
                if (body.Layer == Layers.Item)
                    body.Layer = null;
            });
    }

    void FlyTo(Slot targetSlot, Node node)
    {
        if (targetSlot != this)
            node.MoveWorldTo(targetSlot.WorldPosition, MixSeconds).SetEase(Ease.InBack, MixOvershoot);
    }

    // The flying cubes go to the end of the items, drawn after their neighbours. The tapped cube stands a step back in
    // depth instead, which among siblings drawn in order means behind all of them, so that every cube lands on top of it.
    void FlyWithGlow(Shape cube, Slot targetSlot)
    {
        cube.Node.KillTweens(complete: true);
        cube.SetAllChildLayer(Layers.Item);
        if (targetSlot == this)
            cube.Node.SendToBack();
        else
            cube.Node.SiblingIndex = MixSiblingIndex;
        FlyTo(targetSlot, cube.Node);

        if (ResourceManager.CreateEffect("cube_glow")?.OnLayer(Layers.Item) is not { } glow)
            return;
        glow.SetParent(Node.Parent);
        glow.Position = Node.Position;
        glow.Scale = Vector2.One;
        FlyTo(targetSlot, glow);
        Timer.RegisterOnComplete(
            MixSeconds,
            () =>
            {
                glow.KillTweens();
                ResourceManager.Recycle(glow);
            }
        );
    }

    void BecomeBooster(Shape cube, int bit)
    {
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_PROP_USE, (Const.PropType)bit);
        if (bit == Const.ITEM_DISCO)
            bit |= cube.Bit;
        var direction = bit == Const.ITEM_ROCKET ? cube.Dir : 0;
        var goalsLeft = CollectionManager.Instance?.GetRemainGoal() ?? [];
        BIClientLog.HALL_LEVEL_GENERATE_BOOSTER(X, Y, bit, LevelManager.CurrentLevel?.CurrentMoves ?? 0, goalsLeft);
        LevelManager.TryUseShape(this, Const.USE_TYPE.MIX, ShapeBit);

        if (ResourceManager.GetShape(bit | direction) is not { } booster)
        {
            Log.Error("GetShape::No Shape::" + bit);
            return;
        }
        ReplaceShape(booster);
        Pop(booster.Body);
        booster.PlayMixEffect(withAudio: true);
        DailyBoosters.CountMade(bit, this);
    }

    void Combine(Slot targetSlot, IReadOnlyList<Slot> group)
    {
        if (group is not [{ Shape: ComboItem first }, { Shape: { } second }, ..])
        {
            // Something took a booster on its way, so nothing else will let go of what the tap has held.
            foreach (var slot in group)
                slot.Shape?.SetSlot(slot, updateSortingOrder: true);
            FallManager.RemoveUseItem(group[0]);
            FallManager.StartFall();
            return;
        }
        var combination = CombinationOf(first, second);
        first.Mix(second, targetSlot, group.Count);
        foreach (var slot in group.Skip(2))
            LevelManager.TryUseShape(slot, Const.USE_TYPE.MIX, ShapeBit);
        if (combination is { } type)
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_PROP_USE, type);
    }
}
