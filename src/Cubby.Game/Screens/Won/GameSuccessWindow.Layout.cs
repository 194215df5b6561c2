namespace Cubby.Screens;

abstract partial class GameSuccessWindow
{
    const float FirstStarTime = 0.35f;
    const float StarInterval = 0.3f;
    const float StarDropSeconds = 0.22f;
    const float StarDropScale = 2.6f;
    const float ScoreSeconds = 1.1f;
    const float RoleSeconds = 0.3f;
    const float ThumbSide = 76;

    // As the dialog spaces its content; with no reward to show, the win picture stands further above the rate prompt,
    // and with no rate prompt either it rises by half the inset, to about where it stands above the prompt.
    const float PanelSpacing = 22;
    const float WinImgSpacing = 130;
    const float WinImgInset = -180;

    const float RewardsHeight = 170;
    const float WinImgHeight = 120;
    const float RatePartHeight = 80;

    // The panel keeps one height in every case, so the window does not change its size with what it shows: room for
    // the win picture above the rate prompt, the tallest of them.
    const float PanelHeight = WinImgHeight + WinImgSpacing + RatePartHeight;

    static readonly Vector2 RoleExit = new(500, -100);

    // With an insert the stars are smaller, so that the title stays clear of the task banner at the top.
    const float InsertStarScale = 0.75f;

    // Without one, the dialog sits low enough that the mascot's head clears that banner.
    const float DialogY = -170;
    const float InsertDialogY = -64;

    // From the left: each star's place, size and tilt.
    static readonly (Vector2 Place, float Size, float Tilt)[] StarPlaces =
    [
        (new(-160, -14), 140, 14),
        (new(0, 6), 176, 0),
        (new(160, -14), 140, -14),
    ];

    readonly List<Node> stars = [];

    Label score = null!;
    Node rewards = null!;
    Node rewardPart = null!;
    Node winImg = null!;
    Node ratePart = null!;
    Node ratingObj = null!;
    Node ratedObj = null!;
    Node panelLayout = null!;
    Node role = null!;
    Node role2 = null!;

    protected HallPlotBtn PlotBtn { get; } = new();
    protected Node ContinueBtn { get; private set; } = null!;

    /// <summary>What a variant shows above the continue button. The figures make room for it.</summary>
    protected virtual Node? Insert() => null;

    protected override Node Layout()
    {
        var insert = Insert();
        ContinueBtn = Kit.Button("LvSuccess_btn", ButtonColour.Green, OnClickContinueBtn, 400, 116).Named("continue");
        var starScale = insert is null ? 1 : InsertStarScale;
        var dialog = Kit.Dialog("won_title", onClose: null, Stars(starScale), Panel(), insert, ContinueBtn);
        dialog.Add(Figures().At(Anchor.Top, 0, 10).Floating().Hidden(insert is not null)).SendToBack();
        // The story's button stands on the paper between the frame's wood and the continue button, clear of both.
        dialog.With(new Node("plotBtn").With(PlotBtn).At(Anchor.BottomLeft, 69, 124).Scaled(0.7f).Floating());
        return new Node("party")
            .Stretched()
            .With(
                Kit.Rays(760).At(0, 330).Faded(0.55f),
                dialog.FittedAt(insert is null ? DialogY : InsertDialogY),
                Effect.Create("won_confetti").At(Anchor.Bottom, 0, 0),
                Effect.Create("confetti_rain").At(Anchor.Top, 0, 30)
            );
    }

    Node Figures() =>
        Kit.Area()
            .With(
                Kit.Area()
                    .At(190, 130)
                    .With(Kit.Picture("goals/ColoredBalloon", 170).Rotated(-12).Bobbing())
                    .Named("role2")
                    .Bind(out role2),
                Skeleton.Create("mascot", "chui_idle").Named("role").At(0, 22).Scaled(0.8f).Bind(out role)
            );

    Node Stars(float scale)
    {
        var sky = Kit.Area(Kit.ContentWidth, 170 * scale);
        foreach (var (place, size, tilt) in StarPlaces)
        {
            var (at, side) = (place * scale, size * scale);
            sky.Add(Kit.Picture("kit/star:grey", side).At(at).Rotated(tilt).Faded(0.45f));
            stars.Add(sky.Add(Kit.Picture("kit/star", side).Named("star").At(at).Rotated(tilt).Hidden()));
        }
        var points = Kit.Row(
                14,
                Kit.Text("won_score", Styles.Heading),
                Kit.Label(Styles.Strong.Sized(46)).Bind(out score)
            )
            .Named("score");
        return Kit.Column(0, sky, points);
    }

    // The rewards, or the win picture in their place, and the rate prompt.
    Node Panel() =>
        new Node("panelLayout")
            .Sized(Kit.ContentWidth, PanelHeight)
            .With(Prizes(), WinImg(), Rating())
            .With(new ColumnLayout { Spacing = PanelSpacing })
            .Bind(out panelLayout);

    Node Prizes() =>
        Kit.Well(Kit.ContentWidth, RewardsHeight)
            .Named("rewardPart")
            .Bind(out rewardPart)
            .With(Kit.Row(26).Bind(out rewards));

    Node WinImg() =>
        Kit.Well(Kit.ContentWidth, WinImgHeight)
            .Named("winImg")
            .Bind(out winImg)
            .With(
                Kit.Row(
                    20,
                    Kit.Picture("kit/trophy", 104).Pulsing(),
                    Kit.Text("won_praise", Styles.Rimmed("orange", 48), 320, 100)
                )
            );

    Node Rating() =>
        Kit.Area(Kit.ContentWidth, RatePartHeight)
            .Named("ratePart")
            .Bind(out ratePart)
            .With(
                // The question takes what the thumbs leave of the row, so that in English it stays on one line.
                Kit.Row(
                        10,
                        Kit.Text("won_rate", Styles.Body.Sized(28), Kit.ContentWidth - 2 * (ThumbSide + 10), 76),
                        Thumb("dislike", ButtonColour.Orange, isLike: 0),
                        Thumb("like", ButtonColour.Teal, isLike: 1)
                    )
                    .Named("ratingObj")
                    .Bind(out ratingObj),
                Kit.Heading("won_thanks").Named("ratedObj").Hidden().Bind(out ratedObj)
            );

    Node Thumb(string name, ButtonColour colour, int isLike) =>
        Kit.Picture($"kit/knob:{colour}", ThumbSide)
            .Named(name)
            .With(Kit.Picture("screens/thumb", ThumbSide * 0.6f).At(0, 3).Rotated(isLike == 1 ? 0 : 180))
            .OnTap(() => OnClickRateBtn(isLike));

    /// <param name="panel">The name of the reward's panel, and <paramref name="text"/> that of its count.</param>
    bool ShowReward(string panel, string text, string picture, int? count)
    {
        if (count is null)
            return false;
        var reward = Kit.Area(140, 130)
            .Named(panel)
            .With(
                Kit.Rays(170),
                Kit.Picture(picture, 104).At(0, 8),
                Kit.Label(Styles.Number.Sized(44), 140, 56, $"{count}").Named(text).At(0, -42)
            );
        rewards.Add(reward).PopIn().SetDelay(FirstStarTime + StarInterval * rewards.Children.Count);
        return true;
    }

    void Celebrate(LastGameData result)
    {
        score.CountTo(0, (long)result.Score, ScoreSeconds);
        foreach (var (index, star) in stars.Take(result.Star).Index())
            After(FirstStarTime + index * StarInterval, () => DropStar(star, index + 1));
    }

    static void DropStar(Node star, int number)
    {
        star.Hidden(false).Scaled(StarDropScale).Faded(0).FadeTo(1, StarDropSeconds / 2);
        star.ScaleTo(1, StarDropSeconds).SetEase(Ease.InQuad).OnComplete(Land);

        void Land()
        {
            GameSetting.PlayEffect($"ui_popup_star{number}");
            if (!star.IsDestroyed)
                Effect.PlayOnce("won_star", star);
        }
    }

    void MoveRoleAni()
    {
        role.MoveBy(RoleExit with { X = -RoleExit.X }, RoleSeconds).SetEase(Ease.InOutQuad);
        role2.MoveBy(RoleExit, RoleSeconds).SetEase(Ease.InOutQuad);
    }
}
