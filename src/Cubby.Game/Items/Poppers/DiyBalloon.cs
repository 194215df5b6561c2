namespace Cubby.Items;

/// <summary>
/// A beach ball. One that starts with exactly two layers comes in a net, which its first lost layer takes off. Layers
/// and colour are properties of its cell.
/// </summary>
[ItemKind(Const.ITEM_DIY_BALLOON, Effects = [NetEffect, Balloon.PopEffect], Sounds = [Balloon.PopSound])]
sealed class DiyBalloon : Shape
{
    const string NetEffect = "effect_volleyball_01";
    const int NetLayers = 2;

    // The layer-loss clip: the ball squashes under the hit and springs back.
    static readonly Clip LayerLoss = ItemClips.Jolt(NetEffect, "sprite");

    LayerBadge? badge;
    ClipPlayer? ani;
    int thickIndex;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (ColorBit, IsHinder, Score) = (setup.ColorProperty, true, Const.SCORE_CONFIG[Kind]);
        Thick = thickIndex = Math.Max(setup.Number("thick") ?? 0, 1);
        InitWithBit(Bit);
        ani?.Clear();
    }

    public override void InitWithBit(int bit) => ShowLayers();

    public override int GetGoalType() => ColorBit == 0 ? GoalType.DiyBalloon : GoalType.DiyColoredBalloon;

    public override int GetCurrentState() => ColorFlag(ColorBit);

    public override bool Use(Hit hit)
    {
        if (!IsOwnColourOrBlast(hit) || !PassMoveGate(hit))
            return false;
        if (TakeLayer(ShowLayers, NetEffect))
            return true;
        ani?.Play(NetEffect);
        return false;
    }

    protected override void Build()
    {
        badge = LayerBadge.On(Body);
        ani = ItemClips.On(Body, LayerLoss);
    }

    // Unlike a balloon's, its burst is not tinted.
    protected override void OnRemoved() => Shatter(Balloon.PopEffect, Balloon.PopSound, Balloon.PopSeconds);

    // The badge counts the layers that the picture does not show.
    void ShowLayers()
    {
        var isNetted = thickIndex == NetLayers && Thick == NetLayers;
        Sprite.Show($"items/beach_ball:{ColourName ?? "plain"}" + (isNetted ? ":2" : ""));
        badge?.Show(Thick, isNetted ? NetLayers : 1);
    }
}
