namespace Cubby.Events;

/// <summary>
/// The medal match's ranking: its rows grouped into the zones that go up, hold and go down a grade, each on its own
/// ground. It lies on the node of the list that recycles its rows.
/// </summary>
sealed class MedalMatchScrollView : Component
{
    internal const float RowPitch = 88;
    internal const float RowGap = 8;
    const float FirstRowCentre = 82;

    // The content is this much longer than its rows, unless the zones' drops push the last row further: it then ends
    // with that row, which would otherwise never scroll wholly into view.
    internal const float ContentRoom = 70;
    internal const float ZoneWidth = MatchRankCell.Width + 28;

    // The ground of the rising and of the falling zone reaches this far past their rows, into the gap to the holding zone.
    const float ZoneMargin = 30;

    // How much lower than the rows before them each zone's rows stand, after rising rows and without them.
    static readonly (float AfterRising, float Alone)[] ZoneDrops = [(0, 0), (30, 0), (65, 35)];
    static readonly string[] Zones = ["up", "hold", "down"];
    static readonly string?[] ZoneTones = ["green", null, "red"];

    readonly List<Node> areaList = [];
    RecyclingList list = null!;
    Node? zoneLayer;

    public int upCount { get; private set; }
    public int holdCount { get; private set; }
    public int downCount { get; private set; }

    /// <summary>The player's rank, from 1.</summary>
    public int selfIndex { get; private set; }

    public static Node Create(float height) =>
        Kit.List(ZoneWidth, height, () => MedalMatchCell.Create(), spacing: 0).With(new MedalMatchScrollView());

    protected override void OnAttach() => list = Node.Require<RecyclingList>();

    /// <summary>Shows the rows of the zones "up", "hold" and "down", any of which may be missing, in that order.</summary>
    public void Setup(Json data, int selfIndex)
    {
        this.selfIndex = selfIndex;
        (upCount, holdCount, downCount) = (
            data.GetList("up").Count,
            data.GetList("hold").Count,
            data.GetList("down").Count
        );
        var rows = Zones.SelectMany(zone => data.GetList(zone));
        zoneLayer ??= CreateZoneLayer();
        var start = FirstRowCentre - RowPitch / 2;
        var total = upCount + holdCount + downCount;
        var lastDrop = total == 0 ? 0 : DropOf(ZoneOf(total - 1));
        list.Padding = (start, Math.Max(ContentRoom - start - lastDrop, 0));
        list.RowOffset = index => DropOf(ZoneOf(index));
        list.Setup(rows);
        foreach (var (zone, area) in areaList.Index())
            PlaceArea(zone, area);
        FollowContent();
        ShowOwnRow();
    }

    // The list opens at its top until the rows before the player's own are taller than the view; then it opens at them.
    void ShowOwnRow()
    {
        var before = RowPitch * Math.Max(selfIndex - 1, 0);
        if (list.ViewLength < before)
            list.JumpTo(before);
    }

    int[] Counts => [upCount, holdCount, downCount];

    int ZoneOf(int index) =>
        index < upCount ? 0
        : index < upCount + holdCount ? 1
        : 2;

    float DropOf(int zone) => upCount > 0 ? ZoneDrops[zone].AfterRising : ZoneDrops[zone].Alone;

    void PlaceArea(int zone, Node area)
    {
        var counts = Counts;
        area.SetActive(counts[zone] > 0);
        if (counts[zone] == 0)
            return;
        var (first, margin) = (counts[..zone].Sum(), ZoneTones[zone] is null ? 0 : ZoneMargin);
        var top = list.StartOf(first) - (zone == 2 ? margin : 0);
        area.Sized(ZoneWidth, RowPitch * counts[zone] + margin).At(Anchor.Top, 0, -top);
    }

    // The zones' grounds lie under the rows, and move with them.
    Node CreateZoneLayer()
    {
        var content = list.Content;
        var layer = new Node("zones")
        {
            AnchorMin = content.AnchorMin,
            AnchorMax = content.AnchorMax,
            Pivot = content.Pivot,
        };
        list.Viewport.Add(layer).SiblingIndex = 0;
        foreach (var (zone, tone) in ZoneTones.Index())
        {
            var area = Kit.Well(ZoneWidth, RowPitch).Named(Zones[zone]).Pivoted(Anchor.Top);
            if (tone is not null)
                area.Require<Image>().Colour = Palette.Get(tone).Light;
            areaList.Add(layer.Add(area));
        }
        list.Scrolled += _ => FollowContent();
        return layer;
    }

    void FollowContent() => (zoneLayer!.Position, zoneLayer.Size) = (list.Content.Position, list.Content.Size);
}
