namespace Cubby.Items;

/// <summary>A fired disco ball. Its rays reach its cubes one by one; then these burst together, or fire as boosters.</summary>
/// <param name="copyBit">The booster that each cube becomes; null for none.</param>
sealed class DiscoRays(Shot shot, Vector2 centre, string colour, int? copyBit)
{
    const string BurstSound = "item_special_disco_explode";

    const float ThrowSeconds = 1.3f;
    const float LightTime = 0.3f;
    const float RayEverySeconds = 0.05f;
    const float BurstTime = 2.3f;
    const float ChainTime = 2.45f;
    const float FallTime = 2.8f;
    const float CopyHoldSeconds = 3;
    const float BlastEffectSeconds = 3.8f;
    const float FizzleSeconds = 1.5f;
    const float PulseSeconds = 0.5f;
    const int OrderSwaps = 100;

    // The ball's effects stand in front of its rays' lights.
    const int EffectOrder = 250;

    readonly List<Slot> heldCells = [];

    // The cubes that rays have reached, or the boosters made of them.
    readonly List<ShapeHandle> reached = [];

    /// <summary>The burst of a ball of a cube colour has a name of its own; any other takes the burst in its tone.</summary>
    public static string BurstEffectOf(string colour) =>
        Const.ColorsName.Contains(colour)
            ? $"effect_discoball_{colour}_shiyong_R_c_xg"
            : $"effect_discoball_shiyong_R_c_xg:{colour}";

    List<Shape> StillThere => [.. reached.Select(handle => handle.Shape).OfType<Shape>()];

    public void Throw(List<Shape> cubes)
    {
        FallManager.SetCanSwallow(false);
        FallManager.StopFall();
        FallManager.CollectUseItem(shot.Origin);
        shot.HoldMove(copyBit is null ? BurstTime : CopyHoldSeconds);

        ShapeMusicManager.PlayEffect("item_special_disco_ray");
        shot.SoundAfter(BurstTime, BurstSound);
        Shot.Show(BurstEffectOf(colour), BurstTime, centre, EffectOrder);
        Shot.Show($"effect_discoball_blast:{colour}", BlastEffectSeconds, centre, EffectOrder);

        SwapAtRandom(cubes);
        foreach (var (index, cube) in cubes.Index())
            Aim(cube, index * RayEverySeconds, ThrowSeconds * index / cubes.Count);
        shot.After(BurstTime, Burst);
        shot.After(ChainTime, StartChain);
        shot.After(FallTime, FallManager.StartFall);
    }

    // The rays go out in an order set by swapping two cubes, each drawn from the whole list, a fixed number of times.
    static void SwapAtRandom(List<Shape> cubes)
    {
        if (cubes.Count == 0)
            return;
        for (var swap = 0; swap < OrderSwaps; swap++)
        {
            var first = Rng.Game.Range(0, cubes.Count);
            var second = Rng.Game.Range(0, cubes.Count);
            (cubes[first], cubes[second]) = (cubes[second], cubes[first]);
        }
    }

    /// <summary>
    /// Bursts without rays, as it does when another disco ball sets it off. It holds nothing, yet lets the taps and the
    /// fall go at the burst's times as a ball that reached no cube does. Its cell it leaves alone by then, since another
    /// item may have fallen into it and be at work there.
    /// </summary>
    public void Fizzle()
    {
        FallManager.RemoveUseItem(shot.Origin);
        Shot.Show($"effect_discoball_blast_01:{colour}", FizzleSeconds, centre, EffectOrder);
        ShapeMusicManager.PlayEffect(BurstSound);
        shot.After(BurstTime, LetTapsThrough);
        shot.After(ChainTime, LetTapsThrough);
        shot.After(FallTime, FallManager.StartFall);
    }

    // A ray shows at the ball from its turn on, is thrown at its throw, and stays on its cube until the burst.
    void Aim(Shape cube, float shows, float throws)
    {
        if (cube.Slot is not { } cell)
            return;
        cell.SetUsing();
        cell.RejectsFallInside();
        heldCells.Add(cell);

        var handle = cube.Handle;
        var light = DiscoBeam.Aimed(centre, cell.WorldPosition, colour, BurstTime);
        light?.SetActive(false);
        shot.After(shows, () => light?.SetActive(true));
        shot.After(throws, () => DiscoBeam.Shine(light, cell.WorldPosition, LightTime));
        shot.After(throws + LightTime, () => Land(handle));
    }

    void Land(ShapeHandle handle)
    {
        if (handle.Shape is not { Slot: { } cell } cube)
            return;
        if (copyBit is { } bit)
            Copy(bit, cube, cell);
        else
            Charge(cube, cell);
    }

    void Charge(Shape cube, Slot cell)
    {
        reached.Add(cube.Handle);
        Shot.Show("effect_star_reach", ResourceManager.Forever, cell.WorldPosition);
        cube.Body.KillTweens();
        Tween
            .Sequence(cube.Body)
            .Append(cube.Body.ScaleTo(0.9f, PulseSeconds))
            .Append(cube.Body.ScaleTo(1.1f, PulseSeconds))
            .SetLoops(Tween.Forever);
    }

    void Copy(int bit, Shape cube, Slot cell)
    {
        CollectionManager.Instance?.Collect(cube, needAnim: true);
        if (cell.ReplaceShape(bit) is not { } booster)
            return;
        DailyBoosters.CountMade(bit, cell);
        booster.IsMix = true;
        reached.Add(booster.Handle);
        booster.PlayMixEffect(withAudio: false);
    }

    void Burst()
    {
        heldCells.ForEach(cell => cell.AcceptsFallInside());
        if (copyBit is not null)
            return;
        shot.Origin.AcceptsFallInside();
        if (reached.Count > 0)
            BreakCubes(StillThere);
        Finish();
    }

    void BreakCubes(List<Shape> cubes)
    {
        LevelManager.BreakAround([.. cubes.Select(cube => cube.Slot).OfType<Slot>()]);
        foreach (var cube in StillThere)
        {
            // One that has been covered meanwhile survives, and goes back to being an ordinary cube.
            cube.Body.KillTweens();
            cube.Body.SetScale(1);
            (cube.IsUsing, cube.CanUse) = (false, true);
            LevelManager.TryUseShape(cube.Slot, Const.USE_TYPE.DISCO, cube.Bit);
        }
    }

    // Its cell is no longer at work, and taps may be let through. Only the burst frees the cell for falling items.
    void Finish()
    {
        FallManager.RemoveUseItem(shot.Origin);
        LetTapsThrough();
    }

    static void LetTapsThrough() => FallManager.SetCanSwallow(true);

    void StartChain()
    {
        if (reached.Count == 0)
        {
            Finish();
        }
        else if (copyBit is not null)
        {
            shot.Release();
            FallManager.CollectTouchedCube(shot.Origin, Const.TOAWAKE_TYPE.ITEM);
            shot.Origin.SetUpdateState(true, StillThere);
        }
    }
}
