/*
 * Adds up the points of an attempt and turns them into a share of the last star's threshold, which
 * is the fill of the bar. Reset takes the thresholds from the level and must come before the first
 * points. UpdateProgress then moves the bar, at once or by a tween, and both ways go through
 * UpdateProgressAction, which lights the stars that the fill has passed.
 */
namespace Cubby.Screens;

/// <summary>Keeps an attempt's score, and shows it as a bar that lights three stars on its way.</summary>
sealed class ScoreBar : ViewComponent
{
    const int Stars = 3;
    const float FillSeconds = 0.7f;
    const float StarSize = 36;

    readonly Node[] marks = [.. Enumerable.Range(0, Stars).Select(_ => Mark())];
    float[] thresholds = new float[Stars];
    ProgressBar bar = null!;
    Tween? filling;
    bool stopProgressUpdate;

    public float CurrentScore { get; private set; }

    /// <summary>The stars that the bar has reached.</summary>
    public int StarCount { get; private set; }

    public void Reset(Level level)
    {
        thresholds = [.. Enumerable.Range(0, Stars).Select(level.GetStar)];
        CurrentScore = 0;
        InitScoreStarPos();
        UpdateProgress(0);
    }

    /// <summary>Puts the first two star marks where their scores lie on the bar; the last stays at its end.</summary>
    public void InitScoreStarPos()
    {
        // X counts from the bar's middle. With thresholds of 1000, 2000 and 4000 the first two
        // shares are 0.25 and 0.5, so the marks lie a quarter of the width left of the middle and
        // right on it.
        foreach (var (mark, threshold) in marks.Zip(thresholds).SkipLast(1))
            mark.X = Node.Width * (ShareOf(threshold) - 0.5f);
        marks[^1].X = Node.Width / 2;
        foreach (var mark in marks)
            mark.Children[0].SetActive(false);
        StarCount = 0;
    }

    /// <param name="ignoreAni">The bar jumps, and follows no later points.</param>
    public void UpdateProgress(float points, bool ignoreAni = false)
    {
        CurrentScore += points;
        var fill = ShareOf(CurrentScore);
        filling?.Kill();
        stopProgressUpdate |= ignoreAni;
        // A fill that is no higher, as after Reset or on a full bar, is set without a tween. The
        // score grows even when the bar no longer follows it.
        if (ignoreAni || fill <= bar.Value)
            UpdateProgressAction(fill);
        else if (!stopProgressUpdate)
            filling = Tween
                .Number(bar.Value, fill, FillSeconds, UpdateProgressAction)
                .OnComplete(() => UpdateProgressAction(fill));
    }

    protected override Node Layout() =>
        Kit.Area(Node.Width, Node.Height)
            .With(Kit.ProgressBar(Node.Width, Node.Height).Named("ProgressCircle").Bind(out bar))
            .With(marks);

    /// <summary>
    /// The lit star must stay the first child, because the other methods reach it as Children[0].
    /// </summary>
    static Node Mark() =>
        Kit.Picture("kit/star:grey", StarSize)
            .Named("scoreStarBg")
            .At(0, 2)
            .With(Kit.Picture("kit/star", StarSize * 1.12f).Named("scoreStarAni").Hidden());

    float ShareOf(float score) => thresholds[^1] > 0 ? MathF.Min(1, score / thresholds[^1]) : 1;

    void UpdateProgressAction(float fill)
    {
        bar.Value = fill;
        // One jump can pass several thresholds, hence the loop. StarCount rises before Light runs,
        // so the sounds are numbered from 1.
        while (StarCount < Stars && fill >= ShareOf(thresholds[StarCount]))
            Light(marks[StarCount++].Children[0]);
    }

    void Light(Node star)
    {
        star.Hidden(false).Scaled(2.6f).ScaleTo(1, 0.45f).SetEase(Ease.OutBounce);
        star.Rotated(72).RotateTo(0, 0.3f);
        ResourceManager.CreateEffect("effect_goal_collect", life: 1)?.At(star.WorldPosition).OnLayer(Layers.Top);
        if (!LevelManager.IsFinish)
            GameSetting.PlayEffect($"ui_gameplay_star{StarCount}");
    }
}
