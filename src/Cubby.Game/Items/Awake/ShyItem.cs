namespace Cubby.Items;

/// <summary>A creature that one hit brings out and a second removes. Left alone for a move, it hides again.</summary>
abstract class ShyItem(string picture, string stirEffect, string openSound, string closeEffect) : AwakeItem
{
    protected bool IsOpen { get; private set; }

    /// <summary>False until the move that brought it out has ended.</summary>
    protected bool CanClose { get; set; }

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsOpen, CanClose) = (false, true);
        Sprite.Show(picture);
    }

    public override int GetCurrentState() => IsOpen ? 1 : 0;

    public override bool Use(Hit hit)
    {
        if (!Accepts(hit))
            return false;
        if (IsOpen)
            return base.Use(hit);
        (IsOpen, CanClose) = (true, hit.Type == Const.USE_TYPE.PROP);
        Sprite.Show($"{picture}:open");
        ShowDamage(stirEffect, openSound);
        OnOpened();
        return false;
    }

    protected virtual bool Accepts(Hit hit) => PassMoveGate(hit);

    protected void Close()
    {
        IsOpen = CanClose = false;
        Sprite.Show(picture);
        ShowDamage(closeEffect);
        OnClosed();
    }

    protected virtual void OnOpened() { }

    protected virtual void OnClosed() { }
}

/// <summary>An oyster. A group that touches it twice opens it and takes its pearl in one move.</summary>
[ItemKind(Const.BALL_SHELL, Effects = [StirEffect, CloseEffect, BreakEffect], Sounds = [OpenSound, BreakSound])]
sealed class HermitCrab() : ShyItem("items/oyster", StirEffect, OpenSound, CloseEffect)
{
    const string StirEffect = "effect_pearlshell_open";
    const string CloseEffect = "effect_pearlshell_close";
    const string BreakEffect = "effect_pearlshell_baozha";
    const string OpenSound = "item_oyster_open";
    const string BreakSound = "item_oyster_collect";

    // Its clips share the names of the effects that go with them.
    const string OpenClip = StirEffect;
    const string CloseClip = CloseEffect;
    const string OpenStand = "effect_pearlshell_stand";
    const string ClosedStand = "effect_pearlshell_stand2";

    static readonly Clip[] Clips =
    [
        ItemClips.Breathe(ClosedStand, 2.4f, 0.03f, "sprite"),
        ItemClips.Jolt(OpenClip, "sprite", depth: 0.18f),
        ItemClips.Breathe(OpenStand, 1.6f, 0.05f, "sprite"),
        ItemClips.Jolt(CloseClip, "sprite"),
    ];

    // It opens in front of its neighbours, and closes over them.
    const float OpenInFrontSeconds = 0.5f;
    const float ClosingOverSeconds = 0.6f;
    const int HitOrder = 500;
    const int ClosedOrder = 200;

    ClipPlayer? ani;
    Timer? inFront;

    ClipPlayer Ani => ani ??= ItemClips.On(Body, Clips);

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Ani.Play(ClosedStand, loop: true);
    }

    public override int GetGoalType() => GoalType.Oyster;

    public override int GetThink() => IsOpen ? 1 : 2;

    // A hit brings it in front, and closing takes it back, the later cells of the board the further back.
    public override bool Use(Hit hit)
    {
        SetZIndex(HitOrder - 2 * Index);
        return base.Use(hit);
    }

    // Only the end of a move shuts the gate, not the hit that passes it.
    protected override bool Accepts(Hit hit) => hit.IsBlast || (hit.IsBeside && (!IsStampedThisMove || MovesLeft == 0));

    protected override void UseFinished()
    {
        if (!IsOpen || IsStampedThisMove)
            return;
        StampMove();
        if (CanClose)
            Close();
        else
            CanClose = true;
    }

    protected override void OnOpened()
    {
        inFront = this.OnLayerFor(Layers.Hinder, OpenInFrontSeconds, inFront);
        Ani.Play(OpenClip);
        Ani.Queue(OpenStand, loop: true);
    }

    protected override void OnClosed()
    {
        SetZIndex(ClosedOrder - 2 * Index);
        inFront = this.OnLayerFor(Layers.Item, ClosingOverSeconds, inFront);
        Ani.Play(CloseClip);
        Ani.Queue(ClosedStand, loop: true);
    }

    protected override void OnRemoved() => Shatter(BreakEffect, BreakSound);
}

/// <summary>A mole, which stays where it has dug its hill.</summary>
[ItemKind(Const.ITEM_MOLE, Effects = [StirEffect, BreakEffect], Sounds = [OpenSound, BreakSound])]
sealed class Mole() : ShyItem("items/mole", StirEffect, OpenSound, StirEffect)
{
    const string StirEffect = "effect_mole_dig";
    const string BreakEffect = "effect_mole_baozha";
    const string OpenSound = "item_mole_open";
    const string BreakSound = "item_mole_blast";

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsDock, CanRecycle) = (true, false);
    }

    public override int GetGoalType() => GoalType.Mole;

    protected override void UseFinished()
    {
        if (!IsOpen)
            return;
        if (CanClose && !IsStampedThisMove)
            Close();
        else
            CanClose = true;
    }

    protected override void OnRemoved() => Shatter(BreakEffect, BreakSound);
}
