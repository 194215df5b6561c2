namespace Cubby.Screens;

// The boosters that are taken into the level, which spends them.
partial class HallGameTipWindow
{
    // In front of the mask of the lobby's guide: the heading and the row of boosters, icon_item, which stands within it
    // and so at the same order.
    const int GuideOrder = 8;

    // The picture behind each slot's booster, by slot; the alternative boosters' are those with "cb_" in front.
    static readonly string[] itemsMaskame = ["mask_UI_Rocket", "mask_UI_Bomb", "mask_UI_Disco"];

    readonly List<BoosterSlot> slots = [];

    /// <summary>The first level for which boosters can be chosen.</summary>
    public static int BoosterStartLevel => Config.NewItemBoosterStartLevel;

    static bool CanChooseBoosters => Record.CurrentLevel >= BoosterStartLevel;
    static bool IsFirstAttempt => Record.DifficultyData["playTimes"]?.GetInt() == 0;

    bool IsBoosterLesson => Record.CurrentLevel == BoosterStartLevel && !IsFailWindow;

    /// <summary>Whether the player has one to take along, and needn't buy some first.</summary>
    protected virtual bool HasBooster(BoosterSlot slot) => slot.Owned > 0 || slot.FreeCopies > 0;

    /// <summary>The prop ids of the chosen boosters.</summary>
    List<int> RecoverData() => [.. slots.Where(slot => slot.IsOn).Select(slot => slot.PropId)];

    void SetBoosterImage()
    {
        var set = Config.UsesAlternativeBoosters ? "cb_" : "";
        foreach (var (index, slot) in slots.Index())
            slot.SetMask(ResourceManager.LoadSprite(ResourceManager.BaseSkin + set + itemsMaskame[index]));
    }

    void ShowBoosters(IReadOnlyList<int> chosen)
    {
        slots.ForEach(Preselect);
        foreach (var slot in slots.Where(slot => CanChooseBoosters && chosen.Contains(slot.PropId) && HasBooster(slot)))
            slot.IsOn = true;
        if (IsBoosterLesson)
            selectBoosters.Order = GuideOrder;
    }

    // A trial group gets its plentiful boosters pointed out at the first attempt, and chosen for it at the next.
    void Preselect(BoosterSlot slot)
    {
        slot.IsOn = false;
        var trial = ABStrategyModel.Instance;
        var hasPlenty = slot.Owned >= Math.Max(trial.GetInt("Boostercount"), 1);
        if (trial.GetInt("Boosterguide") < 1 || !hasPlenty || Record.CurrentLevel <= BoosterStartLevel)
            return;
        if (IsFirstAttempt && !IsSideLevel)
        {
            BIClientLog.START_WINDOW_BOOSTER_GUIDE_SHOW();
            slot.Bounce();
            return;
        }
        slot.IsOn = true;
        BIClientLog.AUTO_START_WINDOW_BOOSTER(slot.PropId);
    }

    void OnToggle(BoosterSlot slot, bool isOn)
    {
        BIClientLog.CLICK_START_WINDOW_BOOSTER(IsFirstAttempt ? 0 : 1, isOn ? 1 : 0, slot.PropId);
        if (isOn)
            OnClickBooster(slot);
        else if (IsShow)
            GameSetting.PlayEffect("ui_click");
        if (!IsBoosterLesson)
            return;
        selectBoosters.Order = 0;
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
    }

    void OnClickBooster(BoosterSlot slot)
    {
        if (HasBooster(slot) || !TryLeave())
            return;
        slot.IsOn = false;
        var chosen = RecoverData();
        var then = new CallbackData(() => Reopen([.. chosen, slot.PropId]), () => Reopen(chosen));
        ViewFactory.Instance.PopupWindow<HallBuyPropWindow>(slot.PropId, then);
        Close();
    }
}
