namespace Cubby.Frame;

// The turns that the ring makes by itself.
sealed partial class LoopCircleScrollRect
{
    const float StepsPerSecond = 5;
    const float SnapSeconds = 0.2f;

    readonly List<Routine> alignments = [];

    /// <summary>Snaps the ring to whole steps, and selects the cell that ends up in the slot.</summary>
    public void AlignGrid() => Align(SnapToSteps());

    void Align(IEnumerable<Wait> steps)
    {
        alignments.RemoveAll(routine => routine.IsDone);
        alignments.Add(Run(steps));
    }

    void StopAligning() => alignments.ForEach(routine => routine.Stop());

    IEnumerable<Wait> AlignSelected()
    {
        if (SelectedCell is null)
            yield break;
        var remaining = StartAngle + AngleStep - ClampAngle(SelectedCell.Rotation);
        var turn = 0f;
        while (true)
        {
            // Counted from the front cell anew each time, since looping may put another cell there.
            SetOffset(FrontAngle + turn);
            CheckLoop();
            remaining -= turn;
            if (remaining == 0)
                yield break;
            yield return Wait.NextFrame;
            var reach = StepsPerSecond * AngleStep * Clock.Delta;
            turn = Math.Clamp(remaining, -reach, reach);
        }
    }

    IEnumerable<Wait> SnapToSteps()
    {
        var past = cells.Select(cell => ClampAngle(cell.Rotation) - StartAngle).DefaultIfEmpty().Min();
        if (past != 0)
        {
            var start = FrontAngle;
            var target = start - past + (past > AngleStep / 2 ? AngleStep : 0);
            for (var elapsed = 0f; elapsed < SnapSeconds; elapsed += Clock.Delta)
            {
                SetOffset(float.Lerp(start, target, AutoEase.QuadOut(elapsed / SnapSeconds)));
                yield return Wait.NextFrame;
            }
            SetOffset(target);
        }
        CheckSelect();
    }
}
