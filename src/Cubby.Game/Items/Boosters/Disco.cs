/*
 * Init settles the ball's colour, and PreLockCubes reserves the reachable cubes of that colour,
 * either ahead of the firing or from within it. Fire hands them to DiscoRays, which carries on
 * after the ball itself is removed. Mixing with a rocket or a bomb sets copyShapeBit and uses the
 * ball, so that the rays copy that booster; a second disco ball goes to DiscoWave instead. Cubes
 * still in reserved when the ball is removed are let go.
 */
namespace Cubby.Items;

/// <summary>
/// Clears every cube of its colour. With a rocket or a bomb it turns them into that booster instead, and with another
/// disco ball it clears the board.
/// </summary>
[ItemKind(
    Const.ITEM_DISCO,
    Effects = ["effect_discoball_blast", "effect_disco_light_R_c_xg", "effect_star_reach", GlowEffect],
    Sounds = ["item_special_disco_ray", "item_special_disco_explode", "combo_disco_disco"]
)]
sealed class Disco : ComboItem
{
    const float PartnerSeconds = 0.03f;

    List<ShapeHandle> reserved = [];
    int? copyShapeBit;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        ColorBit = Const.ColorNameOf(setup.Bit) is null ? LevelColours.Draw() : setup.ColorBit;
        Bit |= ColorBit;
        copyShapeBit = null;
        reserved = [];
        Sprite.Show($"discoball{ColorIndex}");
    }

    public override int GetGoalType() => GoalType.DiscoBall;

    public override void PreLockCubes()
    {
        // CanReach asks for CanUse, so a cell that this ball or another has already reserved is
        // not taken twice.
        var free = LevelManager.GetColorSlots(this).FindAll(cell => !cell.IsCovered && Shot.CanReach(cell));
        free.ForEach(cell => cell.CanUse = false);
        reserved.AddRange(free.Select(cell => cell.Shape).OfType<Shape>().Select(cube => cube.Handle));
    }

    public override void Mix(Shape item, Slot targetSlot, int count)
    {
        if (Slot is not { } slot)
            return;
        Node.WorldPosition = targetSlot.WorldPosition;
        if (item is Disco)
            MixWithDisco(item, slot, targetSlot);
        else
            MixWithOther(item, slot, targetSlot);
    }

    protected override void Fire(Shot shot, Hit hit)
    {
        ChargeFireworks(Node.WorldPosition, Const.PropType.UseDisco);
        var rays = new DiscoRays(shot, Node.WorldPosition, ColourName ?? "white", copyShapeBit);
        // A ball struck by another's wave fizzles, while a prop's hit throws rays whatever bit it
        // carries.
        var isSetOffByDisco = hit.Type != Const.USE_TYPE.PROP && Util.ShapeTypeByBit(hit.ByBit ?? 0) == Kind;
        if (isSetOffByDisco)
            rays.Fizzle();
        else
            rays.Throw(TakeCubes());

        var isCopying = copyShapeBit is not null;
        Remove();
        if (!isCopying)
            ReportUse(Const.PropType.UseDisco);
    }

    // Cubes that it reserved and never reached must not stay out of reach of all else.
    protected override void OnRemoved()
    {
        reserved.ForEach(cube => cube.Shape?.CanUse = true);
        base.OnRemoved();
    }

    List<Shape> TakeCubes()
    {
        if (reserved.Count == 0)
            PreLockCubes();
        List<Shape> cubes = [.. reserved.Select(cube => cube.Shape).OfType<Shape>()];
        // Once emptied, the list leaves OnRemoved nothing to free, so the cubes stay reserved for
        // the rays after Remove. A ball that fizzles never comes here, and so frees its cubes.
        reserved.Clear();
        return cubes;
    }

    void MixWithOther(Shape partner, Slot slot, Slot targetSlot)
    {
        // Must be set before the ball is used below, since Fire reads it to choose copying over
        // breaking.
        copyShapeBit = partner.Kind;
        if (partner is Bomb)
        {
            BeginCombination(Const.ComboType.DB, targetSlot, Const.SCORE_WITH_BOMB);
        }
        else
        {
            BeginCombination(Const.ComboType.DR, targetSlot, Const.SCORE_WITH_ROCKET);
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_ADD_SCORE, Score);
        }
        ChargeFireworks(targetSlot.WorldPosition, LevelManager.GetItemPropType(partner));

        var handle = partner.Handle;
        LevelManager.TryUseShape(slot, Const.USE_TYPE.TOUCH);
        Timer.RegisterOnComplete(PartnerSeconds, () => Consume(handle.Shape?.Slot), slot);
    }

    void MixWithDisco(Shape partner, Slot slot, Slot targetSlot)
    {
        BeginCombination(Const.ComboType.DD, targetSlot, Const.SCORE_DISCO_DISCO);
        // The partner is hit with this ball's bit, so its own Fire takes it as set off by a disco
        // ball and throws no rays.
        LevelManager.TryUseShape(partner.Slot, Const.USE_TYPE.MIX, Bit, slot);
        new DiscoWave(new Shot(slot, Bit), targetSlot).Start();
        Consume(slot);
        ChargeFireworks(targetSlot.WorldPosition, Const.PropType.UseDisco, Const.PropType.UseDisco);
    }
}
