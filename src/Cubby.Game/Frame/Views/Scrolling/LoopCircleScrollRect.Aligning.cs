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
