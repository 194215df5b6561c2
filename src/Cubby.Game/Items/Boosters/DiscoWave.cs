/*
 * Start stops the fall and lays out the whole run at once as timers: a Strike for each ring, then
 * the release of the cubes, then Finish. The cubes found at the start are kept as handles and
 * marked in use until the last ring's time. Strike adds up the cells in cellsHit, which Finish
 * logs before it lets the board fall again.
 */
namespace Cubby.Items;

/// <summary>Two disco balls: they circle for a while, then a wave hits every cell, in square rings from the tapped one.</summary>
sealed class DiscoWave(Shot shot, Slot target)
{
    const float HoldSeconds = 4;
    const float EffectSeconds = 4.31f;
    const float WaveStart = 2.28f;
    const float RingSeconds = 0.018f;
    const float SettleSeconds = 0.2f;
    const int EffectOrder = 300;

    List<ShapeHandle> cubes = [];
    int cellsHit;

    public void Start()
    {
        FallManager.StopFall();
        FallManager.CollectUseItem(shot.Origin);
        shot.HoldMove(HoldSeconds);
        cubes = [.. LevelManager.Slots.Select(cell => cell.Shape).OfType<Cube>().Select(cube => cube.Handle)];
        ReserveCubes(true);

        ShapeMusicManager.PlayEffect("combo_disco_disco");
        Shot.Show("effect_bomb_3baozha_R_c_xg", EffectSeconds, target.WorldPosition)?.OnLayer(Layers.Item, EffectOrder);
        DailyBoosters.Count(DailyBoosters.DiscoWithDisco, target);

        var rings = LevelManager.Slots.Max(RingOf);
        // Ring 0, the tapped cell, is left out. A cell 3 across and 1 up is in ring 3, struck at
        // 2.28 + 3 * 0.018 = 2.334 seconds.
        foreach (var ring in Enumerable.Range(1, rings))
            shot.After(WaveStart + ring * RingSeconds, () => Strike(ring));

        var lastRingTime = WaveStart + rings * RingSeconds;
        shot.After(lastRingTime, () => ReserveCubes(false));
        shot.After(lastRingTime + SettleSeconds, Finish);
    }

    int RingOf(Slot cell) => Math.Max(Math.Abs(cell.X - target.X), Math.Abs(cell.Y - target.Y));

    void ReserveCubes(bool isReserved) => cubes.ForEach(cube => cube.Shape?.IsUsing = isReserved);

    // The ring's bottom and top rows from the left, then its sides from the bottom.
    void Strike(int ring)
    {
        var cells = LevelManager.Slots.Where(cell => RingOf(cell) == ring).ToArray();
        var rows = cells.Where(cell => Math.Abs(cell.Y - target.Y) == ring).ToArray();
        // Corners belong to the rows, and Except keeps them from being hit again with the sides.
        foreach (var cell in rows.Concat(cells.Except(rows).OrderBy(cell => cell.Y)))
            LevelManager.TryUseShape(cell, shot.Hit);
        cellsHit += cells.Length;
    }

    void Finish()
    {
        Log.Info("DiscoCount::" + cellsHit);
        shot.Release();
        FallManager.StartFall();
    }
}
