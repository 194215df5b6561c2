using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Events;

/// <summary>
/// The guaranteed reward of a coming spin, as four fixed places: rocket, bomb, disco ball and moves. A place shows only
/// when the reward holds some of it, with "X" and its count; three shown places stand in one row, others in rows of two.
/// </summary>
sealed class SureRewards : ViewComponent
{
    const float Gap = 4;

    static readonly int[] Places = [ROCKET, BOMB, DISCO, MOVES];

    readonly Node[] icons = new Node[Places.Length];
    readonly Label[] counts = new Label[Places.Length];
    GridLayout grid = null!;

    /// <summary>The side of one place.</summary>
    public float Side { get; init; } = 60;

    /// <summary>The name of each place's icon and of its count, as the window that holds them calls them.</summary>
    public (string Icons, string Counts) Names { get; init; } = ("spinRewards", "spinRewardCount");

    /// <summary>Shows the places that the reward holds; false when it holds nothing.</summary>
    public bool Show(IEnumerable<PropInfo>? reward)
    {
        var byPlace = new int[Places.Length];
        foreach (var prop in reward ?? [])
            if (Array.IndexOf(Places, prop.PropId) is var place and >= 0)
                byPlace[place] += prop.Count;
        var shown = 0;
        foreach (var (place, count) in byPlace.Index())
        {
            icons[place].SetActive(count > 0);
            icons[place].Get<Image>()!.Picture = PropHelper.GetPropFrame(Places[place]);
            counts[place].Text = $"X{count}";
            shown += count > 0 ? 1 : 0;
        }
        grid.Columns = shown == 3 ? 3 : 2;
        var (columns, rows) = (
            Math.Clamp(shown, 1, grid.Columns),
            Math.Max(1, (shown + grid.Columns - 1) / grid.Columns)
        );
        Node.Size = new(columns * (Side + Gap) - Gap, rows * (Side + Gap) - Gap);
        return shown > 0;
    }

    /// <summary>Renames the places, for a window that shows another kind of spin in the same places.</summary>
    public void Rename(string iconName, string countName)
    {
        foreach (var place in icons.Index())
            (place.Item.Name, counts[place.Index].Node.Name) = (iconName, countName);
    }

    protected override Node Layout()
    {
        foreach (var place in Places.Index())
            icons[place.Index] = Icon(place.Index);
        var layout = Kit.Grid(2, Gap, icons).Named("rewardLayout");
        grid = layout.Get<GridLayout>()!;
        return layout;
    }

    Node Icon(int place) =>
        new Node(Names.Icons)
            .Sized(Side, Side)
            .With(new Image { Fit = ImageFit.Contain })
            .With(
                Kit.Label(Styles.Rimmed("blue", Side * 0.36f).Right(), Side * 1.2f, Side * 0.45f)
                    .Named(Names.Counts)
                    .Docked(Anchor.BottomRight, 0, -Side * 0.1f)
                    .Bind(out counts[place])
            );
}
