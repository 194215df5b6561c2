/*
 * Clears the cells round a lone bomb, or a larger area when it combines with another bomb or a
 * rocket. A lone bomb goes through the inherited Fire, which asks AreaAround for its cells. A
 * combination enters by Mix, which picks the path by the partner's type and hands the later steps
 * to a Shot or a RocketSweep, made while the bomb still has its cell.
 */
namespace Cubby.Items;

/// <summary>Clears the cells round it. With another bomb it clears most of the board, and with a rocket broad bands.</summary>
[ItemKind(Const.ITEM_BOMB, Effects = [Explosion, BigExplosion, GlowEffect], Sounds = [BlastSound, BigSound])]
sealed class Bomb() : AreaBooster(Explosion, Const.PropType.UseBomb, Const.PropType.UseBomb)
{
    const string Explosion = "effect_bomb_baozha_R_c_xg";
    const string BigExplosion = "effect_bomb_2baozha_R_c_xg";
    const string BigSound = "combo_bomb_bomb";
    const float BigSoundDelay = 0.5f;
    const float BigHoldSeconds = 1;

    public override int GetGoalType() => GoalType.Bomb;

    public override void Mix(Shape item, Slot targetSlot, int count)
    {
        if (Slot is not { } slot)
            return;
        // Read before the combination takes the bomb off the board, as the fireworks are charged
        // only afterwards.
        var position = Node.WorldPosition;
        switch (item)
        {
            case Bomb:
                MixWithBomb(item, new Shot(slot, Bit), targetSlot);
                ChargeFireworks(position, Const.PropType.UseBomb);
                break;
            case Rocket rocket:
                MixWithRocket(rocket, new RocketSweep(slot, targetSlot), targetSlot, count);
                ChargeFireworks(position, Const.PropType.UseRocket);
                break;
        }
        // Adds to the charge made in the switch: two bombs charge UseBomb twice, a rocket and a
        // bomb charge one of each.
        ChargeFireworks(position, Const.PropType.UseBomb);
    }

    protected override void Build() => ShowSkinned("bomb");

    /// <summary>
    /// Fire calls this after Remove, so it must work from the cell it is given, not from Slot.
    /// </summary>
    protected override List<Slot> AreaAround(Slot centre) =>
        LayerConfigModel.Instance.NewItemPlanBomb switch
        {
            "2" => LevelManager.GetCircleAroundSlots(centre, 2),
            "3" => LevelManager.GetDiamondAroundSlots(centre, 2),
            _ => LevelManager.GetAroundSlots(centre, 1),
        };

    /// <summary>
    /// Two of the plans centre on this bomb's own cell; any other setting centres on the target.
    /// </summary>
    static List<Slot> BigArea(Slot own, Slot target) =>
        LayerConfigModel.Instance.NewItemPlanBb switch
        {
            "2" => LevelManager.GetCircleAroundSlots(own, 3),
            "3" => LevelManager.GetDiamondAroundSlots(own, 4),
            _ => LevelManager.GetAroundSlots(target, 3),
        };

    static void UseBigBomb(Shot shot, Slot targetSlot)
    {
        FallManager.StopFall();
        shot.SoundAfter(BigSoundDelay, BigSound);
        shot.HoldMove(BigHoldSeconds);
        Shot.Show(BigExplosion, EffectSeconds, targetSlot.WorldPosition);
        DailyBoosters.Count(DailyBoosters.BombWithBomb, targetSlot);

        var area = BigArea(shot.Origin, targetSlot);
        Consume(shot.Origin);
        shot.After(Const.BOMB_CONFIG.DOUBLE_BOMB_TIME, () => shot.Strike(area));
        // The fall stopped above resumes only here, 0.1 seconds after the strike, when the origin
        // is released too.
        shot.After(Const.BOMB_CONFIG.DOUBLE_BOMB_TIME + SettleSeconds, Settle);

        void Settle()
        {
            FallManager.StartFall();
            shot.Release();
        }
    }

    void MixWithBomb(Shape partner, Shot shot, Slot targetSlot)
    {
        BeginCombination(Const.ComboType.BB, targetSlot, Const.SCORE_WITH_BOMB);
        UseBigBomb(shot, targetSlot);
        Consume(partner.Slot);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_SCENE_SHAKE, Const.ShakeType.BigBomb);
    }

    void MixWithRocket(Rocket rocket, RocketSweep sweep, Slot targetSlot, int count)
    {
        BeginCombination(Const.ComboType.RB, targetSlot, Const.SCORE_WITH_ROCKET);
        DailyBoosters.Count(DailyBoosters.BombWithRocket, targetSlot);
        // Read while both boosters are still in place; the score already holds the bonus that
        // BeginCombination added.
        var (line, score) = (rocket.Direction, GetScore());
        Remove();
        FallManager.StopFall();
        Consume(rocket.Slot);
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_ADD_SCORE, score);

        // Only a pair follows the rocket's own direction, and only under plan "2"; with a count of
        // 3 it sweeps crosswise.
        if (LayerConfigModel.Instance.NewItemPlanRb == "2" && count == 2)
            sweep.MixByAloneDirection(line);
        else
            sweep.MixByCrossDirection();
    }
}
