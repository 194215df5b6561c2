/*
 * Builds the meter's nodes and animates them. Init calls Build and then UpdateUI, which needs the
 * nodes that Build binds; later each counted piece and each reset call UpdateUI again. The colour
 * and scale noted at the end of Build are the base of every highlight and beat, so that repeated
 * ones do not add up. The ad button starts hidden, and PlayBtnAni brings it in when a throw is on
 * offer.
 */
namespace Cubby.Screens;

// The gauge is a ring round the cube that it wants, in that cube's colour.
sealed partial class MascotSkillCollect
{
    const float Side = 76;
    const float FillSeconds = 0.5f;

    // A counted piece brightens the goal and the gauge, which share one colour, and makes the goal beat.
    const float HighLightValue = 2;
    const float HighLightTimeUp = 0.2f;
    const float HighLightTimeDown = 0.2f;
    /// <summary>
    /// The scales are factors of startScale, not absolute sizes.
    /// </summary>
    const float ScaleMax = 2;
    const float ScaleMaxTime = 0.1f;
    const float ScaleMin = 0.5f;
    const float ScaleMinTime = 0.1f;
    const float ScaleDefaultTime = 0.1f;

    // The gauge of each colour goal, then that of any colour: the ring of our art in each tone, found by these names.
    static readonly string[] ProgressRes =
    [
        "Skill_Progress_Yellow",
        "Skill_Progress_Red",
        "Skill_Progress_Blue",
        "Skill_Progress_Green",
        "Skill_Progress_Purple",
        "Skill_Progress_Orange",
    ];

    const string AnyColourProgress = "ad_mascot_Progress";

    Image progress = null!;
    Image goal = null!;
    Label goalCount = null!;
    Node adBtn = null!;
    Node adBtnAni = null!;
    /// <summary>
    /// Marks where the thrown bomb starts its flight.
    /// </summary>
    Node startTrans = null!;
    Colour startColor;
    Tween? highLight;
    float startScale;

    static void OnClickAdBtn() => ViewFactory.Instance.PopupWindow<MascotSkillAdWindow>(false);

    static void OnClickHelpBtn()
    {
        ViewFactory.Instance.PopupWindow<MascotSkillHelpWindow>();
        BIClientLog.REWARD_NOAD_BUTTON_CLICK("info", "ad_mascot_help_btn");
    }

    void Build()
    {
        // The offset from SolidColor1 is the index: a type two above it takes the third ring, the
        // blue one. An offset outside the list, as for the goal of any colour, gives null and so
        // the ring for any colour.
        var gauge = ProgressRes.ElementAtOrDefault(goalType - GoalType.SolidColor1) ?? AnyColourProgress;
        // Clears an earlier build, so that a second Init does not stack two meters.
        Node.DestroyChildren();
        Node.With(
            Kit.Picture("kit/orb:paper", Side),
            Kit.Picture(gauge, Side).Named("progress").At(0, 2).Bind(out progress),
            Kit.Picture("mascot/acorn", 40, 44).Named("goal").At(0, 3).Bind(out goal),
            Kit.Label(Styles.Number.Sized(24), 50, 32).Named("goalCount").At(20, -18).Bind(out goalCount),
            Kit.RoundButton("question", ButtonColour.Blue, OnClickHelpBtn, 36)
                .Named("helpBtn")
                .At(14, 50)
                .Hidden(CanRelease),
            new Node("startTrans").Bind(out startTrans),
            Kit.Orb("kit/ad", Side, "purple")
                .Named("adBtn")
                .OnTap(OnClickAdBtn)
                .With(Effect.Create("glitter").Bind(out adBtnAni))
                .Hidden()
                .Bind(out adBtn)
        );
        if (GoalPicture() is { } picture)
            goal.Picture = picture;
        (progress.FillDirection, progress.FillAmount) = (FillDirection.Clockwise, 0);
        (startColor, startScale) = (goal.Colour, goal.Node.Scale.X);
        foreach (var button in Node.GetAllInChildren<Pressable>())
            ClickSounds.Add(button);
    }

    // A colour's cube in the player's cube style, or the cube of any colour.
    Picture? GoalPicture() =>
        goalType == GoalType.SolidColored
            ? ResourceManager.LoadSprite(Const.GOAL_RES[AnyCube])
            : GoalPictures.Of(goalType);

    void UpdateUI()
    {
        // With 10 pieces needed and 4 counted, the label shows 6 and the ring fills to 0.4. The
        // Max keeps a releaseCount of 0 from dividing zero by zero.
        goalCount.Text = $"{releaseCount - currentCount}";
        var share = (float)currentCount / Math.Max(releaseCount, 1);
        Tween.Number(progress.FillAmount, share, FillSeconds, amount => progress.FillAmount = amount);
        // An empty meter comes from a start or a reset, not from a piece, so it drains without a
        // flash or a beat.
        if (currentCount == 0)
            return;
        // Pieces can land faster than the 0.4 seconds of a flash; two running at once would both
        // write the colours.
        highLight?.Kill();
        highLight = Tween
            .Sequence()
            .Append(Tween.Number(1, HighLightValue, HighLightTimeUp, SetHighLight))
            .Append(Tween.Number(HighLightValue, 1, HighLightTimeDown, SetHighLight));
        // A beat cut short may leave the goal at any size, but the last step of the new one brings
        // it back to startScale.
        goal.Node.KillTweens();
        Tween
            .Sequence(goal.Node)
            .Append(goal.Node.ScaleTo(ScaleMax * startScale, ScaleMaxTime))
            .Append(goal.Node.ScaleTo(ScaleMin * startScale, ScaleMinTime))
            .Append(goal.Node.ScaleTo(startScale, ScaleDefaultTime));
    }

    /// <summary>
    /// Works from startColor, not the present colour: at factor 2 a channel of 0.3 becomes 0.6
    /// however often it flashes. Alpha is kept.
    /// </summary>
    void SetHighLight(float factor) =>
        goal.Colour = progress.Colour = startColor with
        {
            R = startColor.R * factor,
            G = startColor.G * factor,
            B = startColor.B * factor,
        };

    void PlayBtnAni()
    {
        // A button already on show must not pop in again, as several paths lead here.
        if (adBtn.ActiveSelf)
            return;
        // The glitter waits until the button has reached its full size, after 0.8 seconds.
        adBtnAni.SetActive(false);
        Tween
            .Sequence(adBtn.Hidden(false).Scaled(0))
            .Append(adBtn.ScaleTo(1.1f, 0.25f))
            .Append(adBtn.ScaleTo(0.9f, 0.25f))
            .Append(adBtn.ScaleTo(1, 0.3f))
            .OnComplete(() => adBtnAni.SetActive(true));
        GameSetting.PlayEffect("mascotbomb_show");
    }
}
