using static Cubby.Levels.Const.PropType;

namespace Cubby.Items;

/// <summary>One of the three explosives of the second booster set. Each counts for the goal of the booster it replaces.</summary>
abstract class AlternativeBooster(string effect, Const.PropType spentAs, Const.PropType usedAs)
    : AreaBooster(effect, spentAs, usedAs)
{
    // These go through empty cells too, where they stir a bubble.
    protected sealed override void Strike(Shot shot, List<Slot> area)
    {
        foreach (var cell in area.Where(cell => !cell.IsUsing))
            LevelManager.TryUseShape(cell, shot.Hit);
    }
}

/// <summary>A firecracker, in the rocket's place: it clears the cells that touch its own.</summary>
[ItemKind(Const.ITEM_EASTBOMB, Effects = [Explosion], Sounds = [BlastSound])]
sealed class EasyBomb() : AlternativeBooster(Explosion, UseEasyBomb, UseRocket)
{
    const string Explosion = "effect_bomb_baozha_R_c";

    public override int GetGoalType() => GoalType.Rocket;

    protected override void Build() => Sprite.Show("easyBomb");

    protected override List<Slot> AreaAround(Slot centre) => LevelManager.GetAroundSlots(centre, 1);
}

/// <summary>A charge with a timer, in the bomb's place: it reaches two cells out.</summary>
[ItemKind(Const.ITEM_C4, Effects = [Explosion], Sounds = [BlastSound])]
sealed class C4() : AlternativeBooster(Explosion, UseC4, UseBomb)
{
    const string Explosion = "effect_bomb_2baozha_R_c";

    public override int GetGoalType() => GoalType.Bomb;

    protected override void Build() => Sprite.Show("c4");

    protected override List<Slot> AreaAround(Slot centre) => LevelManager.GetCircleAroundSlots(centre, 2);
}

/// <summary>A bundle of dynamite, in the disco ball's place: it reaches three cells out.</summary>
[ItemKind(Const.ITEM_TNT, Effects = [Explosion], Sounds = [BlastSound])]
sealed class TNT() : AlternativeBooster(Explosion, UseTNT, UseDisco)
{
    const string Explosion = "effect_bomb_3baozha_R_c";

    public override int GetGoalType() => GoalType.DiscoBall;

    protected override void Build() => Sprite.Show("tnt");

    protected override List<Slot> AreaAround(Slot centre) => LevelManager.GetCircleAroundSlots(centre, 3);
}
