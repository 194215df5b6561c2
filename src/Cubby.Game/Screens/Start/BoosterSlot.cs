/*
 * Shows one booster as either a lock or a toggle, and reports each toggle change through the
 * callback given at construction. Layout binds the nodes that the other members use, so it has to
 * run before Refresh, IsOn or SetMask. Refresh chooses between lock and toggle by the player's
 * level and then calls SetFreeItem, which switches the counters between owned stock and timed free
 * copies and calls itself again when a countdown finishes.
 */
namespace Cubby.Screens;

/// <summary>One of the three boosters that can be taken into a level: its toggle, its stock and its timed free copies.</summary>
sealed class BoosterSlot(int index, Action<BoosterSlot, bool> changed) : ViewComponent
{
    const float Side = 136;
    const float GuideScale = 0.8f;
    const float GuideSeconds = 0.8f;
    const float GuideOvershoot = 2;

    Toggle toggle = null!;
    Image icon = null!;
    Image mask = null!;
    Badge stock = null!;
    Badge freeStock = null!;
    CountDownTimer freeCountDown = null!;
    Node freeNode = null!;
    Node locked = null!;
    Node unlocked = null!;

    public int PropId => PropHelper.BoosterId[index];
    public int Owned => PropHelper.GetPropCount(PropId);
    public int FreeCopies => PropHelper.GetPropCount(FreePropId);

    public bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    static int StartLevel => LayerConfigModel.Instance.NewItemBoosterStartLevel;

    /// <summary>
    /// Free ids run in sequence from ROCKET_FREE, so index 2 means ROCKET_FREE + 2. Their order
    /// must match PropHelper.BoosterId, or a slot would show another booster's free copies.
    /// </summary>
    int FreePropId => VkConst.PROP_ID.ROCKET_FREE + index;

    public void Refresh()
    {
        // The start level itself counts as unlocked; with a start level of 10, level 9 shows the
        // lock and level 10 the toggle.
        var isLocked = UserInfoModel.Instance.CurrentLevel < StartLevel;
        locked.SetActive(isLocked);
        unlocked.SetActive(!isLocked);
        icon.Picture = PropHelper.GetPropFrame(PropId);
        SetFreeItem();
    }

    /// <summary>Puts the picture behind the booster; a picture that our art lacks leaves the one there.</summary>
    public void SetMask(Picture? picture) => mask.Picture = picture ?? mask.Picture;

    /// <summary>Draws the eye to a booster that the player might take along.</summary>
    public void Bounce() => Node.Scaled(GuideScale).ScaleTo(1, GuideSeconds).SetEase(Ease.OutElastic, GuideOvershoot);

    protected override Node Layout() =>
        Kit.Area(Side + 20, Side + 16)
            .Named("boosterNodes")
            .With(
                Kit.Area().Named("greenObjects").With(Choice().Bind(out toggle)).Bind(out unlocked),
                Lock().Bind(out locked)
            );

    Node Choice()
    {
        var counts = Kit.Area()
            .At(50, -46)
            .With(
                Kit.Badge(50).Named("boostersCountLabel").Bind(out stock),
                Kit.Badge(50, "purple").Named("freeBoostersCountLabel").Bind(out freeStock)
            );
        var chosen = Kit.Area()
            .Named("toggleTarget")
            .With(Kit.Picture("kit/knob:paper", 58).At(50, -46).With(Kit.Picture("kit/check", 42)));
        var face = Kit.Area(Side, Side)
            .Named($"booster{index}")
            .With(
                Kit.Picture("kit/orb:teal", Side).Named("boosterMaskIcons").Bind(out mask),
                Kit.Picture("props/rocket", Side * 0.7f, Side * 0.7f).Named("boosterIcons").At(0, 4).Bind(out icon),
                FreeTime()
            );
        return Kit.Toggle(face, isOn: false, isOn => changed(this, isOn), chosen, counts);
    }

    /// <summary>
    /// The countdown timer is created here and attached to the label, so SetFreeItem can rely on it
    /// once Layout has run.
    /// </summary>
    Node FreeTime() =>
        Kit.Picture("kit/badge:purple", Side + 8, 36)
            .Named("freeNodes")
            .At(0, 64)
            .With(Kit.Label(Styles.Rimmed("purple", 20), Side - 8, 30).With(freeCountDown = new()))
            .Bind(out freeNode);

    static Node Lock() =>
        Kit.Orb("kit/lock", Side, "grey")
            .Named("unlockObjects")
            .With(
                Kit.Picture("kit/badge:grey", Side, 38)
                    .At(0, -56)
                    .With(
                        Kit.Label(Styles.Rimmed("grey", 22), Side - 20, 32, Word.Format("Bu_lv2", StartLevel))
                            .Named("unlockLevels")
                    )
            );

    void SetFreeItem()
    {
        // An end time of zero means that no free copies are running. The value is also stored in
        // VkConst.boosterEndTime, which is shared beyond this slot.
        var endTime = VkConst.boosterEndTime[index] = PropHelper.GetRecentFreeItemEndTime(FreePropId);
        var isFree = endTime != 0;
        freeNode.SetActive(isFree);
        freeStock.ShowCount(isFree ? FreeCopies : 0);
        // Free copies blank the owned count, since their own badge shows instead. Otherwise three
        // owned reads "3" and none reads "+".
        stock.Text =
            isFree ? ""
            : Owned > 0 ? $"{Owned}"
            : "+";
        if (!isFree)
            return;
        // When the time is up, SetFreeItem runs again and looks up the end time afresh, so the
        // slot moves on to another free period or back to the owned stock.
        freeCountDown.SetEndTime(endTime);
        (freeCountDown.SecondCallback, freeCountDown.FinishCallback) = (FormatFreeCountDown, SetFreeItem);
        // Writes the label now, so that it does not wait for the first SecondCallback.
        FormatFreeCountDown();
    }

    void FormatFreeCountDown() =>
        freeCountDown.SetLabel(Word.Format("booster_free_in", freeCountDown.ParseTime(freeCountDown.RemainTime)));
}
