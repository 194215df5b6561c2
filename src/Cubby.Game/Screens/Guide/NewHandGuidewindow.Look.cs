/*
 * Draws one tutorial step over the level and takes it away again. ShowConfig runs once the step is
 * current and the overlay active: it turns on the dimming, lifts either one prop button or the
 * whole board above it, and then places the tip, the hand and the arrows. ResetWindow undoes this
 * when the step closes, so whatever a step newly lifts, masks or adds needs its counterpart there.
 * Arrows appear through delayed calls that can outlive their step, so those check that it still
 * stands.
 */
namespace Cubby.Screens;

// What a step shows. The real items, panels and buttons are lifted above the dimming; nothing is copied.
sealed partial class NewHandGuidewindow
{
    const float TipDrop = 100;
    const float SlideSeconds = 0.4f;
    /// <summary>
    /// Longer than SlideSeconds, so the tip has been at rest for 0.1 s when its arrow comes in.
    /// </summary>
    const float TipArrowDelay = 0.5f;
    const float HandRestartDelay = 0.3f;
    const float HandSeconds = 0.25f;
    const float BigArrow = 90;
    const float SmallArrow = 60;
    const string HandAnimation = "UIeffect_hand_click_2";

    // An arrow beside the tip waits this far to the left until the tip has slid in.
    const float ArrowStartMovePosXOffset = 1000;

    // The spotlight is a lit rim round the button that a props step points at, leaving the button itself clear.
    const float SpotlightCorner = 30;
    /// <summary>
    /// Taken off both the hole's edges and its corner radius (30 - 7 = 23), which keeps the rim
    /// equally wide round the corners.
    /// </summary>
    const float SpotlightRim = 7;
    static readonly Colour SpotlightColour = Colour.Hex(0xffe873, 0.9f);

    GuideTip tip = null!;
    Node pointers = null!;
    Node maskRect = null!;
    Box spotlight = null!;

    protected override Node Layout() =>
        new Node("guide_overlay") { Tag = BoardPointer.GuideTag }
            .Stretched()
            .With(new HitArea())
            .With(
                new Node("maskNode")
                    .Ordered(1)
                    .With(
                        new Node("maskRect").With(spotlight = new(SpotlightColour, SpotlightCorner)).Bind(out maskRect)
                    ),
                Kit.View(out tip).Named("tip"),
                new Node("pointers").Ordered(2).Bind(out pointers)
            );

    // A step may open while cubes are still coming in.
    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(Const.Event.NOTICE_FALL_FINISH, DimNewcomers);
    }

    /// <summary>
    /// Runs LiftBoard again over every cell, since items that have just landed have not been masked
    /// for this step. NowConfig outlives a closed step, hence the test of the node; a step about a
    /// button leaves the board unlifted.
    /// </summary>
    void DimNewcomers()
    {
        if (Node.ActiveSelf && NowConfig is { PropButton: null } step)
            LiftBoard(step);
    }

    void ShowConfig(NewHandGuideConfig step)
    {
        if (
            step.GuideType == GuideType.MixCubes
            && LevelManager.Slots.FirstOrDefault(slot => slot.IsNormalItem) is { } booster
        )
        {
            // Written into the step itself before LiftBoard reads it, so the booster stays lit
            // when the board is dimmed again, and OnTouchEnd accepts a tap on it.
            step.HighLightSlots.Add(booster.Index);
            step.HandSlotPos = booster.Index;
        }
        scene.InfoView.MaskBg.SetActive(true);
        scene.InfoView.Goal.Layer = step.HighLightGoal ? Layers.Top : null;
        scene.InfoView.Step.Layer = step.HighLightStep ? Layers.Top : null;
        if (step.PropButton is { } prop)
            SpotlightButton(prop);
        else
            LiftBoard(step);
        // Comes before the arrows, because one that follows the tip reads the tip's position.
        ShowTip(step);
        if (step.HandActive)
            ShowHand(step);
        foreach (var arrow in step.Arrows)
            SetArrow(arrow);
    }

    /// <summary>
    /// Lifts the whole board, then masks what the step does not name. With slots [12] and type bit
    /// 8, the item in cell 12 stays lit whatever its type, as do items of bit 8 elsewhere.
    /// </summary>
    void LiftBoard(NewHandGuideConfig step)
    {
        scene.SetSceneLayer(Layers.Top);
        foreach (var slot in LevelManager.Slots)
        {
            Dim(slot.Shape, slot);
            Dim(slot.LockNode, slot);
        }

        void Dim(Shape? item, Slot slot) =>
            item?.SetMaskNodeActive(item.TypeBit != step.HighLightHinder && !step.HighLightSlots.Contains(slot.Index));
    }

    Node ButtonOf(int prop) =>
        prop == LevelProp.FireworksIndex ? scene.InfoView.Fireworks.fireworksTran : scene.BottomView.Buttons[prop].Face;

    void SpotlightButton(int prop)
    {
        var button = ButtonOf(prop);
        maskRect.WorldPosition = button.WorldPosition;
        maskRect.Size = button.Size;
        spotlight.Holes.Clear();
        // The hole is measured from maskRect, so the size must be set first. A button of 100 by
        // 100 gets a hole of 86 by 86.
        spotlight.Holes.Add((maskRect.Rect.Inflate(-SpotlightRim), SpotlightCorner - SpotlightRim));
        if (prop == LevelProp.FireworksIndex)
        {
            // The fireworks button is not in the bottom bar, so it has no frame there and nothing
            // to lift.
            scene.InfoView.Fireworks.SetFireworksIconOrder(true);
            return;
        }
        scene.BottomView.Lift(prop, Layers.Guide);
        // Frames are found by prop index, so MaskBg's children must keep the order of the bottom
        // buttons.
        var frame = scene.InfoView.MaskBg.Children[prop];
        frame.SetActive(true);
        frame.WorldPosition = ButtonOf(prop).WorldPosition;
        SendNotification(Const.Event.NOTICE_INFINITE_SET_STATE, true);
    }

    void ShowTip(NewHandGuideConfig step)
    {
        // Back to the middle first, as the one tip serves every step. With a tipPosY of 250 and no
        // cell to follow, it starts at 250 and rests at 150.
        var node = tip.Node.At(0, 0).Scaled(step.TipScale);
        tip.Say(Guide.GetWord(step.TipText), anyTapGoesOn: !step.IsForced);
        tip.Name(step.IsForced ? "tip" : "tip_btn", step.IsForced ? "lab" : "tip_btn_lab");
        if (LevelManager.GetSlot(step.TipFollowSlotPos ?? -1) is { } slot)
            node.WorldPosition = node.WorldPosition with { Y = slot.WorldPosition.Y };
        node.Y += step.TipPosY;
        node.MoveBy(new(0, -TipDrop), SlideSeconds).SetEase(Ease.OutBack);
    }

    // The hand points at the item in the step's hand cell, whatever else the step lights.
    void ShowHand(NewHandGuideConfig step)
    {
        // With no item in the cell the step still shows, only without its hand.
        if (LevelManager.GetSlot(step.HandSlotPos)?.Shape is not { } item)
        {
            Log.Error("slot is out of range or slot is not shape");
            return;
        }
        var hand = pointers.Add(
            new Node("hand")
                .With(Skeleton.Create("guide_hand").Named("handSkeleton").Bind(out Skeleton skeleton))
                .Scaled(0.5f)
        );
        hand.WorldPosition = item.Node.WorldPosition;
        // It grows to its size, and then taps.
        hand.ScaleTo(1, HandSeconds).OnComplete(() => skeleton.Play(HandAnimation, loop: true));
    }

    void SetArrow(GuideArrow arrow)
    {
        var node = pointers.Add(
            Kit.Picture("kit/arrow", arrow.IsBig ? BigArrow : SmallArrow)
                .Named(arrow.IsBig ? "arrow_big" : "arrow_small")
        );
        node.Rotated(arrow.Degrees).Scaled(arrow.Scale).Hidden();
        // Its place is taken from what it follows now: beside the tip, from where the tip starts its slide.
        if (FollowedBy(arrow) is { } followed)
            node.WorldPosition = followed.WorldPosition;
        var place = node.Position + arrow.Offset;
        var waitsForTip = arrow.Follows == ArrowFollowType.BtnTip;
        node.At(waitsForTip ? place - new Vector2(ArrowStartMovePosXOffset, 0) : place);
        // Kept because NowConfig may be another step by the time the delayed calls run.
        var shown = NowConfig;
        After(waitsForTip ? TipArrowDelay : 0, Appear);

        void Appear()
        {
            // ResetWindow destroys the pointers, and the step may end before the delay does.
            if (node.IsDestroyed)
                return;
            // A start of (0, 200) puts the arrow 200 above its place, to slide down; without one
            // it starts where it ends.
            node.At(place + (arrow.FlyInFrom ?? Vector2.Zero)).Hidden(false).MoveTo(place, SlideSeconds);
            if (arrow.FlyInFrom is not null)
                After(HandRestartDelay, () => RestartHand(shown));
        }
    }

    // The hand taps again in step with an arrow that has flown in, while the step that they point for shows.
    void RestartHand(NewHandGuideConfig? step)
    {
        // Both tests are needed: NowConfig still holds the step after it closes, and the node is
        // active again for the next one.
        if (Node.ActiveSelf && NowConfig == step)
            pointers.FindDeep("handSkeleton")?.Get<Skeleton>()?.Play(HandAnimation, loop: true);
    }

    /// <summary>
    /// The props' members follow the bottom buttons' order: Hammer gives 0, Shuffle 3. On null the
    /// arrow's offset counts from where it was created.
    /// </summary>
    Node? FollowedBy(GuideArrow arrow) =>
        arrow.Follows switch
        {
            ArrowFollowType.None => null,
            ArrowFollowType.Goal => scene.InfoView.Goal,
            ArrowFollowType.Slot => LevelManager.GetSlot(arrow.Slot)?.Node,
            ArrowFollowType.BtnTip => tip.Node,
            _ => ButtonOf(arrow.Follows - ArrowFollowType.Hammer),
        };

    void ResetWindow()
    {
        pointers.DestroyChildren();
        maskRect.Size = Vector2.Zero;
        // A slide still running would carry the tip away from where the next step puts it.
        tip.Node.KillTweens();
        foreach (var slot in LevelManager.Slots)
        {
            slot.Shape?.SetMaskNodeActive(false);
            slot.LockNode?.SetMaskNodeActive(false);
        }
        scene.InfoView.MaskBg.SetActive(false);
        foreach (var frame in scene.InfoView.MaskBg.Children)
            frame.SetActive(false);
        scene.InfoView.Goal.Layer = scene.InfoView.Step.Layer = null;
        // An armed prop keeps the board and its button lifted, as when UseHammer closes the step,
        // so only what lies above this is undone then.
        if (scene.IsInPropMode)
            return;
        scene.SetSceneLayer(Layers.Default);
        scene.BottomView.Lift(null);
        scene.InfoView.Fireworks.SetFireworksIconOrder(false);
        SendNotification(Const.Event.NOTICE_INFINITE_SET_STATE, false);
    }
}
