namespace Cubby.Events;

/// <summary>One day of the month activity, which leads to its side level.</summary>
sealed class MonthActivityCell(int day) : ViewComponent
{
    const float Side = 86;

    // The key is drawn at the size of the window's flying key, and sits in the cell at two fifths of it.
    const float KeySize = 105;
    const float KeyScale = 0.4f;

    // A key sits in the day's lower right corner, and moves the number out of its way.
    static readonly Vector2 NumberAtRest = new(0, 2);
    static readonly Vector2 NumberBesideKey = new(-6, 8);

    readonly List<Node> numbers = [];

    int index = day;
    Node area = null!;
    Node lockObj = null!;
    Node unlockObj = null!;
    Node todayObj = null!;
    int today;

    public Node KeyObj { get; } = Kit.Picture("kit/key", KeySize).Named("keyObj").Scaled(KeyScale).At(24, -26).Hidden();

    /// <summary>Shows the cell as a day of the month, 1 to 30, on the month's day: 0 before it, 31 after it.</summary>
    public void Init(int index, int today)
    {
        (this.index, this.today) = (index, today);
        area.Name = $"day{index}";
        foreach (var number in numbers)
            number.Require<Label>().Text = $"{index}";
        lockObj.SetActive(today < index);
        todayObj.SetActive(today == index);
        unlockObj.SetActive(today > index);
    }

    public void ShowKey(bool show)
    {
        KeyObj.SetActive(show);
        foreach (var number in numbers)
            number.Position = show ? NumberBesideKey : NumberAtRest;
    }

    protected override Node Layout() =>
        Kit.Area(Side, Side)
            .Named($"day{index}")
            .Bind(out area)
            .OnTap(OnClickBtn)
            .With(
                Kit.Well(Side, Side).With(Kit.Picture("kit/lock", 42).Faded(0.55f)).Named("lockObj").Bind(out lockObj),
                Face("teal", "unlockText").Named("unlockObj").Bind(out unlockObj),
                Face("orange", "todayText").Pulsing(1.1f).Named("todayObj").Bind(out todayObj),
                KeyObj
            );

    Node Face(string tone, string name)
    {
        var number = Kit.Label(Styles.Rimmed(tone, 38), 70, 52, $"{index}").Named(name).At(NumberAtRest);
        numbers.Add(number);
        return Kit.Picture($"events/day:{tone}", Side, Side).With(number);
    }

    void OnClickBtn()
    {
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        if (today > MonthActivityHelper.Days)
        {
            HallTipWindow.ShowWord("Tips_acti_end");
            LogClick("finished");
            return;
        }
        if (MonthActivityHelper.HasKey(index) && index <= today && !MonthActivityHelper.IsGm)
        {
            HallTipWindow.ShowWord("SQ30day_key");
            return;
        }
        if (today < index)
            HallTipWindow.ShowText(Word.Format("SQ30day_unopen", index - today));
        else
            ChooseLevel();
        SendNotification(VkConst.Event.NOTICE_CHANGE_LEVEL_MODEL);
    }

    void ChooseLevel()
    {
        MonthActivityHelper.SetInSideLevel(true, index);
        ResourceManager.LoadLevel();
        ViewFactory.Instance.PopupWindow<HallGameTipWindow>();
        LogClick(index == today ? "today" : "past");
    }

    void LogClick(string state) => BIClientLog.HALL_BTN_CLICK($"monthActivityBtn_day_{index}_{state}");
}
