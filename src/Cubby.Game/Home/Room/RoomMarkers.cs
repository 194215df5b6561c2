namespace Cubby.Home;

/// <summary>A room's build markers, on what is still to buy, and its change markers, on what has been bought.</summary>
sealed class RoomMarkers
{
    const int MaxShowBtn = 3;
    const string ClickBrushSprite = "home/roller";
    const string ClickClothSprite = "home/duster";
    const string ClickClockSprite = "kit/lock";

    readonly string room;
    readonly List<HouseClickPoint> showList;
    readonly List<HouseClickPoint> changeMarkers;

    public RoomMarkers(string room, IReadOnlyList<RoomPosition> positions, Action<int> build, Action<int> change)
    {
        this.room = room;
        var unbought = positions
            .Where(position => !IsBought(position.Index))
            .OrderBy(position => Config.OrderOf(position.Index));
        showList = [.. unbought.Select(position => Add("build", position, build))];
        changeMarkers = [.. positions.Select(position => Add("change", position, change))];
        foreach (var marker in changeMarkers)
            IconOf(marker).SetLook(IconOf(marker).changeSprite);
    }

    /// <summary>Holds a node for each position, named by its number, with its two markers at its tap point.</summary>
    public Node Node { get; } = new Node("_posClickTransRoot").OnLayer(Layers.HomeMarkers);

    /// <summary>The build markers of the positions still to buy, in the order in which they are offered.</summary>
    public IReadOnlyList<HouseClickPoint> ShowList => showList;

    static GameHouseModel Home => GameHouseModel.Instance;
    RoomConfig Config => GameHouseModel.ConfigOf(room);

    public static string ToolOf(RoomConfig config, int position) =>
        config.IsPainted(position) ? ClickBrushSprite : ClickClothSprite;

    /// <summary>Takes a bought position's build marker off the list, and out of sight.</summary>
    public void Remove(int position)
    {
        foreach (var marker in showList.Where(marker => marker.Pos == position))
        {
            marker.Node.KillTweens();
            marker.Node.SetActive(false);
        }
        showList.RemoveAll(marker => marker.Pos == position);
    }

    /// <summary>
    /// Offers the first few build markers, one after the other, or takes them away. Each glitters while the room's own
    /// currency pays for it.
    /// </summary>
    public void ShowClickBtn(bool show)
    {
        var offered = showList.Take(MaxShowBtn).ToArray();
        foreach (var (rank, marker) in offered.Index())
        {
            marker.Node.KillTweens();
            if (show)
                marker.Node.Scaled(0).ScaleTo(1, 0.5f).SetDelay(rank * 0.4f);
            marker.Node.SetActive(show);
            marker.PlayParticles(Home.GetBiCoinCount() >= Config.CostOf(marker.Pos));
            IconOf(marker)._clickAni.Enabled = true;
        }

        // The arrow points to the levels, where diamonds are won, even from a side room.
        if (offered.Length > 0 && offered.All(marker => Home.DiamondCount < Config.CostOf(marker.Pos)))
            EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_SHOW_HALL_LEVEL_ARROW, false);
    }

    /// <summary>Shows or hides every build marker, standing still.</summary>
    public void ShowAllClickBtn(bool show)
    {
        foreach (var marker in showList)
        {
            marker.Node.KillTweens();
            marker.Node.Scaled(1).SetActive(show);
            marker.PlayParticles(false);
            IconOf(marker)._clickAni.Enabled = false;
        }
    }

    /// <summary>Shows or hides the change marker of every position bought.</summary>
    public void ShowChangeClickBtn(bool show)
    {
        foreach (var marker in changeMarkers)
            marker.Node.SetActive(show && IsBought(marker.Pos));
    }

    public void ShowAll(bool show)
    {
        ShowAllClickBtn(show);
        ShowChangeClickBtn(show);
    }

    /// <summary>
    /// The lock on every build marker, or the brush: a marker leaves the preview with the brush, whichever tool it
    /// showed before.
    /// </summary>
    public void SetClickSprite(bool locked)
    {
        foreach (var marker in showList)
            IconOf(marker).SetLook(locked ? ClickClockSprite : ClickBrushSprite);
    }

    bool IsBought(int position) => Home.GetSkin(room, position) != 0;

    static HouseChangeColorIcon IconOf(HouseClickPoint marker) => marker.HouseChangeColorIcon!;

    HouseClickPoint Add(string kind, RoomPosition position, Action<int> tapped) =>
        ClickNodeOf(position)
            .Add(
                new Node($"{kind}_{position.Index}")
                    .At(position.ClickPos)
                    .Hidden()
                    .With(new HouseChangeColorIcon(ToolOf(Config, position.Index)))
            )
            .Add<HouseClickPoint>()
            .Init(position.Index, tapped);

    /// <summary>The node of a position's markers and its build icon.</summary>
    public Node ClickNodeOf(RoomPosition position) =>
        Node.Find($"{position.Index}") ?? Node.Add(new Node($"{position.Index}"));
}
