namespace Cubby.Frame;

// The turns that the ring makes by itself.
sealed partial class LoopCircleScrollRect
{
    const float StepsPerSecond = 5;

    readonly List<Routine> alignments = [];

    void Align(IEnumerable<Wait> steps)
    {
        alignments.RemoveAll(routine => routine.IsDone);
        alignments.Add(Run(steps));
    }

    void StopAligning() => alignments.ForEach(routine => routine.Stop());

    /// <summary>Snaps the ring to whole steps in a fifth of a second, easing out, and then chooses what stands in the slot.</summary>
    public void AlignGrid() => Align(SnapToGrid());

    /// <summary>
    /// Chooses the cell that stands in the selection slot, the step above the start of the arc, or none; those who follow
    /// the choice hear of a change.
    /// </summary>
    public void CheckSelect()
    {
        var slot = cells.FirstOrDefault(cell =>
            ClampAngle(cell.Rotation + AngleStep / 2) is var middle
            && middle > StartAngle + AngleStep
            && middle < StartAngle + 2 * AngleStep
        );
        Highlight(slot);
        if (slot == SelectedCell)
            return;
        SelectedCell = slot;
        OnSelectChange?.Invoke();
    }

    IEnumerable<Wait> SnapToGrid()
    {
        const float Duration = 0.2f;
        if (cells.Count == 0)
            yield break;
        var past = cells.Min(cell => ClampAngle(cell.Rotation)) - StartAngle;
        if (past == 0)
        {
            CheckSelect();
            yield return Wait.NextFrame;
            yield break;
        }
        var turn = past > MathF.Abs(AngleStep / 2) ? AngleStep - past : -past;
        var (start, target) = (FrontAngle, FrontAngle + turn);
        for (var elapsed = 0f; elapsed < Duration; elapsed += Clock.Delta)
        {
            var late = elapsed / Duration - 1;
            SetOffset(float.Lerp(start, target, 1 - late * late));
            yield return Wait.NextFrame;
        }
        SetOffset(target);
        CheckSelect();
        yield return Wait.NextFrame;
    }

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
}
