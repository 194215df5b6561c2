/*
 * Builds a small menu around a gear button and places it where the caller's argument says. OnShow
 * sets the off marks from GameSetting and then unfolds the content, while each switch flips its
 * setting, updates its mark and saves at once. Tapping the gear or anywhere outside the menu folds
 * the content back, and the window closes only when that tween is over.
 */
namespace Cubby.Screens;

/// <summary>The menu that unfolds from a level's settings button, whose world position is its parameter: music, sounds, exit.</summary>
sealed class GameSetWindow : BaseWindow
{
    const float ButtonSize = 104;
    const float FoldedScale = 0.2f;
    const float ActionTime = 0.2f;
    const float StepSeconds = 0.1f;

    static readonly Vector2[] Jiggle = [new(1, 0.7f), new(0.7f, 1), new(1, 0.9f)];

    Node setBtn = null!;
    Node content = null!;
    Node noMusic = null!;
    Node noEffect = null!;

    /// <summary>
    /// The window's own animation is off because OnShow unfolds the content and OnClickSetBtn folds
    /// it.
    /// </summary>
    public GameSetWindow() => (WindowAnimation, Mask, ViewName) = (WindowAnimation.None, 0.45f, "gk_setting");

    protected override Node Layout() =>
        new Node("menu")
            .Stretched()
            .With(
                new Node("outside").Stretched().With(new HitArea()).With(new Button(OnClickSetBtn)),
                Kit.Area()
                    .Named("setBtn")
                    .At(Anchor.BottomRight, -76, 96)
                    .Bind(out setBtn)
                    .With(
                        Kit.Column(
                                14,
                                Kit.Orb("kit/exit:red", ButtonSize, "red").Named("exit").OnTap(OnClickExitBtn),
                                Switch("sound", OnClickSoundBtn, out noEffect),
                                Switch("music", OnClickMusicBtn, out noMusic)
                            )
                            .Named("content")
                            .Pivoted(Anchor.Bottom)
                            .At(0, ButtonSize * 0.62f)
                            .Bind(out content),
                        Kit.Orb("kit/gear", ButtonSize * 0.9f).Named("close").OnTap(OnClickSetBtn)
                    )
            );

    protected override void OnShow(object?[] args)
    {
        // Without a position in the arguments, the button stays where Layout put it.
        setBtn.WorldPosition = args.At(0, setBtn.WorldPosition);
        ShowSwitches();
        content.Scaled(FoldedScale).ScaleTo(1, ActionTime);
        // The children are taken in reverse, so the buttons pop up one after another from music,
        // which starts at once, through sound at 0.1 seconds to exit at 0.2.
        foreach (var (index, button) in content.Children.Reverse().Index())
        {
            var jiggle = Tween.Sequence(button.Scaled(0)).SetDelay(index * StepSeconds);
            foreach (var scale in Jiggle)
                jiggle.Append(button.ScaleTo(scale, StepSeconds));
            // The last jiggle step leaves the button at (1, 0.9), so its scale is set to exactly 1
            // at the end.
            jiggle.AppendCallback(() => button.SetScale(1));
        }
    }

    static Node Switch(string sign, Action flip, out Node offMark) =>
        Kit.Orb($"kit/{sign}", ButtonSize)
            .Named(sign)
            .With(
                Kit.Picture("kit/minus", ButtonSize * 0.9f)
                    .Named(sign == "music" ? "noMusic" : "noEffect")
                    .At(0, 3)
                    .Rotated(45)
                    .Bind(out offMark)
            )
            .OnTap(flip);

    static void OnClickExitBtn() => ViewFactory.Instance.PopupWindow<GameQuitWindow>();

    void ShowSwitches()
    {
        noMusic.SetActive(!GameSetting.IsMusic);
        noEffect.SetActive(!GameSetting.IsEffect);
    }

    void OnClickMusicBtn()
    {
        SetMusicState(!GameSetting.IsMusic);
        GameSetting.Save();
    }

    void OnClickSoundBtn()
    {
        // The setting is flipped here because SetEffectState only shows the mark and notifies
        // listeners; for music, the new state is handed to GameSetting.SetMusicState instead.
        GameSetting.IsEffect = !GameSetting.IsEffect;
        SetEffectState(GameSetting.IsEffect);
        GameSetting.Save();
    }

    // The music starts at full volume, or fades out.
    void SetMusicState(bool state)
    {
        GameSetting.SetMusicState(state);
        noMusic.SetActive(!state);
    }

    void SetEffectState(bool state)
    {
        noEffect.SetActive(!state);
        SendNotification(VkConst.Event.NOTICE_SOUND_EFFECT_SWITCH_CHANGE, state);
    }

    /// <summary>
    /// Nothing happens unless TryLeave agrees, so a refused tap starts no folding and no Close.
    /// </summary>
    void OnClickSetBtn()
    {
        if (TryLeave())
            content.ScaleTo(FoldedScale, ActionTime).OnComplete(Close);
    }
}
