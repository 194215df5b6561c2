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

    ProgressBar slider = null!;
    Node gatherObj = null!;
    Node collectSuccessObj = null!;
    Node willUseObj = null!;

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
                    .At(-164, 0)
                    .With(
                        Kit.Rays(170).Named("collectSuccessObj").Bind(out collectSuccessObj),
                        fireworksTran.With(endPosObj),
                        Effect.Create("firework_energy_landed").Named("gatherObj").Hidden().Bind(out gatherObj),
                        Effect.Create("UIeffect_skill_firework_loop_Animation").Named("willUseObj").Bind(out willUseObj)
                    )
            );

    void Enter(State next)
    {
        state = next;
        collectSuccessObj.SetActive(state == State.Full);
        willUseObj.SetActive(state == State.Armed);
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
        Effect.PlayOnce("UIeffect_skill_firework_ignition_Animation", fireworksTran);
        fireworksTran.Wobble(IgnitionSeconds, degrees: 14, swings: 12);
    }
}
