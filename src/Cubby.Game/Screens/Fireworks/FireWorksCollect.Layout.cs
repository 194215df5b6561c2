namespace Cubby.Screens;

sealed partial class FireWorksCollect
{
    const float FillSeconds = 0.5f;
    const float IconSide = 76;

    static readonly Colour GainColour = Colour.Bytes(56, 249, 4);

    /// <summary>Where the "+N" of landed energy shows, from the end point of the energy's flight, in world units.</summary>
    public static readonly Vector2 TipOffset = new(1, 0.8f);

    // How long the gathering shows when a batch of energy lands.
    const float GatherSeconds = 2;

    const string LoopAnimation = "UIeffect_skill_firework_loop_Animation";
    const string IgnitionAnimation = "UIeffect_skill_firework_ignition_Animation";
    const float SwaySeconds = 1.2f;
    const float SwayDegrees = 6;
    const float IgnitionDegrees = 14;
    const int IgnitionSwings = 12;

    ProgressBar slider = null!;
    Node gatherObj = null!;
    Node collectSuccessObj = null!;
    Node willUseObj = null!;

    /// <summary>The bar's animator: the icon's sway while armed, and its rocking at the ignition.</summary>
    ClipPlayer fireworksAni = null!;

    /// <summary>The bar's icon, which bumps when energy lands on it.</summary>
    public Node fireworksTran { get; } = Kit.Orb(Picture, IconSide, "purple").Named("fireworksTran");

    /// <summary>Where the energy lands, and the volley starts: the middle of the icon.</summary>
    public Node endPosObj { get; } = new("endPosObj");

    protected override Node Layout() =>
        Kit.Area(400, 60)
            .Named("fireGraph")
            .At(40, -4)
            .With(new Button(OnClickFireworksBtn) { PressedScale = 0.98f })
            .With(
                Kit.ProgressBar(340, 34, "purple").Named("slider").At(20, 0).Bind(out slider),
                Kit.Area()
                    .Named("fireworksAni")
                    .At(-164, 0)
                    .With(
                        Kit.Rays(170).Named("collectSuccessObj").Bind(out collectSuccessObj),
                        fireworksTran.With(endPosObj),
                        Effect.Create("firework_energy_landed").Named("gatherObj").Hidden().Bind(out gatherObj),
                        Effect.Create(LoopAnimation).Named("willUseObj").Bind(out willUseObj)
                    )
                    .With(fireworksAni = new(Sway(), Launch()))
            );

    // While armed the icon sways, as if it strained to be off.
    static Clip Sway() =>
        new Clip(LoopAnimation, SwaySeconds, loops: true).Track(
            "fireworksTran",
            ClipChannel.Turn,
            Ease.InOutQuad,
            (0, 0),
            (SwaySeconds / 4, SwayDegrees),
            (SwaySeconds * 3 / 4, -SwayDegrees),
            (SwaySeconds, 0)
        );

    // At the ignition it rocks to and fro, less and less, while its charge goes up.
    static Clip Launch()
    {
        var swings = Enumerable
            .Range(0, 2 * IgnitionSwings)
            .Select(half =>
            {
                var time = (half + 0.5f) * IgnitionSeconds / (2 * IgnitionSwings);
                var reach = IgnitionDegrees * (1 - time / IgnitionSeconds);
                return (time, half % 2 == 0 ? reach : -reach);
            });
        return new Clip(IgnitionAnimation, IgnitionSeconds).Track(
            "fireworksTran",
            ClipChannel.Turn,
            Ease.InOutQuad,
            [(0, 0), .. swings, (IgnitionSeconds, 0)]
        );
    }

    void Enter(State next)
    {
        state = next;
        collectSuccessObj.SetActive(state == State.Full);
        willUseObj.SetActive(state == State.Armed);
        if (state == State.Armed)
            fireworksAni.Play(LoopAnimation);
        else if (state != State.Igniting)
            fireworksAni.Clear();
        slider.Text = state == State.Full ? Word.GetWord("Fireworks_ready") : "";
        if (state == State.Armed)
            Node.Layer = Layers.Top;
        else if (!scene.IsGuiding)
            Node.Layer = null;
    }

    Tween ShowEnergy()
    {
        slider.Node.KillTweens();
        return slider.FillTo((float)nowEnergy / maxEnergy, FillSeconds);
    }

    void EmptyBar()
    {
        slider.Node.KillTweens();
        slider.Value = 0;
        gatherObj.SetActive(false);
    }

    void Gather()
    {
        gatherObj.SetActive(true);
        gatherObj.Require<Effect>().Restart();
        After(GatherSeconds, () => gatherObj.SetActive(false));
    }

    void Announce(int energy)
    {
        fireworksTran.KillTweens();
        Tween
            .Sequence(fireworksTran)
            .Append(fireworksTran.ScaleTo(0.8f, 0.1f))
            .Append(fireworksTran.ScaleTo(1.2f, 0.1f))
            .Append(fireworksTran.ScaleTo(1, 0.05f).SetEase(Ease.OutBack));
        GameSetting.PlayEffect("firework_energy");
        Gather();

        var tip = ViewFactory.Instance.PopupWindow<HallTipWindow>($"+{energy}", endPosObj.WorldPosition + TipOffset);
        tip?.SetBg(false, GainColour);
    }

    void Ignite()
    {
        Effect.PlayOnce(IgnitionAnimation, fireworksTran);
        fireworksAni.Play(IgnitionAnimation);
    }
}
