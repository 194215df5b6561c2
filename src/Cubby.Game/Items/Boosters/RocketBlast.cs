namespace Cubby.Items;

/// <summary>Runs outward along some arms at once, a cell at a time. Nothing falls into them until the longest is done.</summary>
sealed class RocketBlast(Shot shot, RocketDirection line)
{
    const float StepUseTime = 0.07f;
    const float ReleaseSeconds = 0.3f;

    public Hit Hit { get; init; } = shot.Hit;

    /// <summary>False when another blast follows, for which the board must stay as it is.</summary>
    public bool NeedFall { get; init; } = true;

    /// <summary>A rocket that lies along the line fires across it instead, if the player's segment has that rule.</summary>
    public bool TurnsRockets { get; init; } = true;

    public void Run(IReadOnlyList<List<Slot>> arms)
    {
        foreach (var (step, cell) in arms.SelectMany(arm => arm.Index()))
        {
            cell.RejectsFallInside();
            shot.After(step * StepUseTime, () => Strike(cell));
        }
        shot.After(arms.Max(arm => arm.Count) * StepUseTime, () => Finish(arms));
    }

    void Strike(Slot cell)
    {
        if (!Shot.CanReach(cell))
            return;
        if (TurnsRockets && cell.Shape is Rocket rocket && LayerConfigModel.Instance.NewItemOptionRocketDir == "2")
            rocket.NeedDir = line;
        LevelManager.TryUseShape(cell, Hit);
    }

    void Finish(IReadOnlyList<List<Slot>> arms)
    {
        foreach (var cell in arms.SelectMany(arm => arm).Append(shot.Origin))
            cell.AcceptsFallInside();
        if (NeedFall)
            FallManager.StartFall();
        shot.After(ReleaseSeconds, () => FallManager.RemoveUseItem(shot.Origin));
    }
}
