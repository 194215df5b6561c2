/*
 * Fills one prop's place in the bottom bar and answers taps on it. Layout builds the three faces
 * (a lock, a greyed preview and the button) and binds the fields that the other methods use, so it
 * has to run before SetState. SetState picks the face from the level and subscribes to the
 * notices. From then on SetFreeItem refreshes the badges at each props notice and when the free
 * countdown finishes. OnClick arms the prop, puts an armed one away or opens the purchase window.
 */
namespace Cubby.Screens;

/// <summary>A prop's place in the bottom bar: a lock, the level at which it comes, or its button with the count.</summary>
sealed class PropButton(GameLevelScene scene, LevelProp prop) : ViewComponent
{
    const float Side = 112;

    /// <summary>
    /// The angles are targets, not steps, and the last one is 0, so a finished wobble leaves the
    /// button upright after 0.65 seconds in all.
    /// </summary>
    static readonly (float Degrees, float Seconds)[] Swings =
    [
        (18, 0.15f),
        (-18, 0.15f),
        (15, 0.1f),
        (-15, 0.1f),
        (10, 0.05f),
        (-10, 0.05f),
        (0, 0.05f),
    ];

    Node button = null!;
    Node placeholder = null!;
    Node preview = null!;
    Node freeNode = null!;
    Node infinite = null!;
    Label unlockLevel = null!;
    Badge count = null!;
    Badge buy = null!;
    Badge freeCount = null!;
    CountDownTimer freeCountDown = null!;

    /// <summary>The button itself, named after its prop, that a tutorial points at.</summary>
    public Node Face => button;

    public bool IsOwned => PropHelper.GetPropCount(prop.Id) > 0;
    /// <summary>
    /// A running free item is enough even when the player owns none, while a locked prop can't be
    /// armed whatever its count, since its button is inactive.
    /// </summary>
    public bool CanArm => button.ActiveSelf && (IsOwned || IsUnlimited || freeNode.ActiveSelf);

    /// <summary>It can be armed, and then clears a cell: the dice only move cubes about.</summary>
    public bool CanClear => CanArm && prop.Id != VkConst.PROP_ID.SHUFFLE;

    bool IsUnlimited => scene.InfiniteIndex == prop.Id;

    public void SetState()
    {
        var (level, planned) = (scene.CurrentLevel, prop.AsPlanned());
        // The order matters: each line reads the ActiveSelf set above it, which leaves exactly one
        // face on. With an unlock level of 10 and a preview level of 8, level 7 shows the
        // placeholder, 8 and 9 the preview, and 10 the button.
        button.SetActive(level >= planned.UnlockLevel);
        preview.SetActive(!button.ActiveSelf && level >= planned.PreviewLevel);
        placeholder.SetActive(!button.ActiveSelf && !preview.ActiveSelf);
        unlockLevel.Text = Word.Format("Bu_lv2", planned.UnlockLevel);
        infinite.SetActive(IsUnlimited);
        freeCountDown.FinishCallback = SetFreeItem;
        SetFreeItem();
        Listen(VkConst.Event.NOTICE_PROPS_CHANGE, SetFreeItem);
        Listen<bool>(Const.Event.NOTICE_INFINITE_SET_STATE, SetInfiniteState);
    }

    public void Shake()
    {
        // A wobble still running would turn the same node against the new one.
        button.KillTweens();
        var wobble = Tween.Sequence(button);
        foreach (var (degrees, seconds) in Swings)
            wobble.Append(button.RotateTo(degrees, seconds));
    }

    protected override Node Layout() =>
        Kit.Area(Side, Side)
            .With(
                Kit.Orb("kit/lock", Side, "wood").Named("propIcons").Bind(out placeholder),
                Preview().Named("unlockObjects").Bind(out preview),
                Kit.Orb(prop.Picture, Side)
                    .Skinned(VkConst.ABStrategyType.ViewSkin, "kit/orb:teal")
                    .Named(prop.Name)
                    .OnTap(OnClick)
                    .With(
                        Corner(Kit.Badge()).Named("propsCountLabel").Bind(out count),
                        Corner(Kit.Badge(tone: "green")).Bind(out buy),
                        FreeBadge().Named("freeNodes").Bind(out freeNode),
                        Corner(Kit.Picture("props/endless", 66)).Named("infinite").Bind(out infinite)
                    )
                    .Bind(out button)
            );

    /// <summary>
    /// The owned count, the plus sign and the endless mark share this spot at the lower right, so
    /// SetFreeItem has to keep them from showing together.
    /// </summary>
    static Node Corner(Node badge) => badge.At(Side * 0.36f, -Side * 0.34f);

    Node Preview()
    {
        var orb = Kit.Orb(prop.Picture, Side, "wood");
        orb.Find("icon")?.Faded(0.55f).IsGrey = true;
        return orb.With(
            Kit.Picture("kit/lock", 48).Named("lock").At(Side * 0.34f, Side * 0.3f),
            Kit.Picture("kit/badge:teal", 116, 34)
                .At(0, -Side * 0.4f)
                .With(Kit.Label(Styles.Rimmed("teal", 21), 100, 30).Named("unlockLevels").Bind(out unlockLevel))
        );
    }

    Node FreeBadge() =>
        new Node("free").With(
            Kit.Badge(40, "orange").Named("freeBoostersCountLabel").At(Side * 0.36f, Side * 0.36f).Bind(out freeCount),
            Kit.Countdown(124, 30).Named("freeCountDown").At(0, -Side * 0.44f).Bind(out freeCountDown)
        );

    /// <summary>
    /// An end time of 0 means that no free item is running. Unlimited use outranks a free item,
    /// which outranks the owned count; the plus appears only when neither applies and the player
    /// owns none.
    /// </summary>
    void SetFreeItem()
    {
        var freeUntil = PropHelper.GetRecentFreeItemEndTime(prop.FreeId);
        freeNode.SetActive(freeUntil != 0 && !IsUnlimited);
        var showsOwned = freeUntil == 0 && !IsUnlimited;
        count.ShowCount(showsOwned ? PropHelper.GetPropCount(prop.Id) : 0);
        buy.Text = showsOwned && !IsOwned ? "+" : "";
        if (freeUntil == 0)
            return;
        freeCount.ShowCount(PropHelper.GetPropCount(prop.FreeId));
        freeCountDown.SetEndTime(freeUntil);
    }

    void SetInfiniteState(bool isLifted) => infinite.Layer = isLifted ? Layers.Guide : null;

    // The armed prop's button stays above the dimming, and puts the prop away again.
    void OnClick()
    {
        if (scene.IsInPropMode)
        {
            scene.PropView.OnClickPropBtn();
            return;
        }
        BIClientLog.LEVEL_BOOSTER_BTN_CLICK(
            prop.Id,
            scene.MoveCount,
            scene.Goals.GetRemainGoal(),
            (int)scene.CurrentScore
        );
        // The purchase window gets this same method as its callback, so running it repeats the
        // checks and arms the prop if the player has it by then.
        if (CanArm)
            scene.PropView.Arm(prop.Index);
        else
            ViewFactory.Instance.PopupWindow<HallBuyPropWindow>(prop.Id, new CallbackData(OnClick, null));
    }
}
