namespace Cubby.Events;

// The ranking, its rows grouped into the zones that go up, hold and go down a grade, each on its own ground.
sealed partial class MedalMatchRankWindow
{
    const float RowPitch = 88;
    const float RowGap = 8;
    const float FirstRowCentre = 49;

    // The content is this much longer than its rows: the zones' drops, and the room before the first row and after the last.
    internal const float ContentRoom = 70;
    const float ZoneWidth = MatchRankCell.Width + 28;

    // The ground of the rising and of the falling zone reaches this far past their rows, into the gap to the holding zone.
    const float ZoneMargin = 30;

    // How much lower than the rows before them each zone's rows stand, after rising rows and without them.
    static readonly (float AfterRising, float Alone)[] ZoneDrops = [(0, 0), (30, 0), (65, 35)];
    static readonly string?[] ZoneTones = ["green", null, "red"];

    readonly List<Node> areaList = [];
    int[] zoneCounts = [0, 0, 0];
    Node? zoneLayer;

    void ShowRanking(int[] counts, IEnumerable<RankRow> rows)
    {
        zoneCounts = counts;
        zoneLayer ??= CreateZoneLayer();
        var start = FirstRowCentre - RowPitch / 2;
        var lastDrop = counts.Sum() == 0 ? 0 : DropOf(ZoneOf(counts.Sum() - 1));
        listView.Padding = (start, ContentRoom - start - lastDrop);
        listView.RowOffset = index => DropOf(ZoneOf(index));
        listView.Setup(rows);
        foreach (var (zone, area) in areaList.Index())
            PlaceArea(zone, area);
        FollowContent();
    }

    // The list opens at its top until the rows before the player's own are taller than the view; then it opens at them.
    void ShowOwnRow(int ranking)
    {
        var before = RowPitch * Math.Max(ranking - 1, 0);
        if (listView.ViewLength < before)
            listView.JumpTo(before);
    }

    int ZoneOf(int index) =>
        index < zoneCounts[0] ? 0
        : index < zoneCounts[0] + zoneCounts[1] ? 1
        : 2;

    float DropOf(int zone) => zoneCounts[0] > 0 ? ZoneDrops[zone].AfterRising : ZoneDrops[zone].Alone;

    void PlaceArea(int zone, Node area)
    {
        area.SetActive(zoneCounts[zone] > 0);
        if (zoneCounts[zone] == 0)
            return;
        var (first, margin) = (zoneCounts[..zone].Sum(), ZoneTones[zone] is null ? 0 : ZoneMargin);
        var top = listView.StartOf(first) - (zone == 2 ? margin : 0);
        area.Sized(ZoneWidth, RowPitch * zoneCounts[zone] + margin).At(Anchor.Top, 0, -top);
    }

    // The zones' grounds lie under the rows, and move with them.
    Node CreateZoneLayer()
    {
        var content = listView.Content;
        var layer = new Node("zones")
        {
            AnchorMin = content.AnchorMin,
            AnchorMax = content.AnchorMax,
            Pivot = content.Pivot,
        };
        listView.Viewport.Add(layer).SiblingIndex = 0;
        foreach (var (zone, tone) in ZoneTones.Index())
        {
            var area = Kit.Well(ZoneWidth, RowPitch).Named(Zones[zone]).Pivoted(Anchor.Top);
            if (tone is not null)
                area.Require<Image>().Colour = Palette.Get(tone).Light;
            areaList.Add(layer.Add(area));
        }
        listView.Scrolled += _ => FollowContent();
        return layer;
    }

    void FollowContent() => (zoneLayer!.Position, zoneLayer.Size) = (listView.Content.Position, listView.Content.Size);
}
