namespace Cubby.Items;

/// <summary>A penguin in a shell of four layers. The hit that breaks the last one lets it fly to its goal.</summary>
[ItemKind(
    Const.ITEM_PENGUIN,
    Effects = [CrackEffect, CrackClip + "1", CrackClip + "2", CrackClip + "3", Flier],
    Sounds = [CrackSound, HatchSound]
)]
sealed class Penguin : Shape
{
    const string CrackEffect = "effect_penguin_posui";
    const string Flier = "effect_penguin_fly";
    const string CrackClip = "effect_penguin_posui_0";
    const string CrackSound = "item_penguin123";
    const string HatchSound = "item_penguin_blast";
    const int ShellLayers = 4;
    const int Points = 500;

    // The shell's shudder at each crack, under the name of the crack's effect; deeper as it gives.
    static readonly Clip[] Cracks =
    [
        .. Enumerable.Range(1, ShellLayers - 1).Select(n => ItemClips.Jolt(CrackClip + n, "sprite", 0.08f * n)),
    ];

    ClipPlayer? shellAni;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, Score, IsHinder) = (ShellLayers, Points, true);
        ShowShell();
        shellAni?.Clear();
    }

    public override int GetGoalType() => GoalType.Penguin;

    public override int GetCurrentState() => Thick;

    public override Node? GetGoalNode() => FlierTemplates.Spawn(Flier, GetPosition());

    public override bool Use(Hit hit)
    {
        // A hit that it shrugs off still scores.
        if (!PassMoveGate(hit))
            return true;
        return TakeLayer(Crack, CrackClip + (ShellLayers + 1 - Thick), CrackSound);
    }

    protected override void OnRemoved()
    {
        SpawnEffect(CrackEffect);
        ShapeMusicManager.PlayEffect(HatchSound);
        Collect(needAnim: true);
    }

    void ShowShell() => Sprite.Show($"items/penguin_egg:{Thick}");

    void Crack()
    {
        ShowShell();
        (shellAni ??= ItemClips.On(Body, Cracks)).Play(CrackClip + (ShellLayers - Thick));
    }
}
