namespace Cubby.Screens;

/// <summary>One of the four props of the bottom bar.</summary>
/// <param name="PropName">What its effect and figure are named by.</param>
/// <param name="WordStem">The middle of the keys of its texts.</param>
/// <param name="PreviewLevel">From this level on, its place in the bar says when it comes.</param>
/// <param name="StartCount">How many a new player's record holds.</param>
sealed record LevelProp(
    int Index,
    string Name,
    string PropName,
    string WordStem,
    int PreviewLevel,
    int UnlockLevel,
    int StartCount
)
{
    /// <summary>The index by which the fireworks bar's charge is armed.</summary>
    public const int FireworksIndex = 22;

    public static readonly LevelProp[] All =
    [
        new(0, "hammer", "chuizi", "Hammer", 1, 10, 5),
        new(1, "glove", "quanji", "Glove", 11, 13, 4),
        new(2, "anvil", "tiezhan", "Anvil", 14, 17, 4),
        new(3, "shuffle", "xuanzhong", "Dice", 18, 20, 4),
    ];

    public int Id => VkConst.PROP_ID.HAMMER + Index;

    /// <summary>The id of its free copies, which run out after a time.</summary>
    public int FreeId => VkConst.PROP_ID.HAMMER_FREE + Index;

    public string Picture => PropPictures.Of(Id);

    /// <summary>The effect of its use, and the figure that plays it.</summary>
    public string Effect => "daojv_" + PropName;

    public static LevelProp Hammer => All[0];
    public static LevelProp Glove => All[1];
    public static LevelProp Anvil => All[2];

    /// <summary>Its place in the lists of the segment's plan; -1 when they don't name it.</summary>
    public int PlaceInPlan => LayerConfigModel.Instance.NewItemInfiniteType.ToList().IndexOf(Id);

    /// <summary>Itself with the levels of the segment's plan, if that has them for all props.</summary>
    public LevelProp AsPlanned()
    {
        var config = LayerConfigModel.Instance;
        var (previews, unlocks, place) = (config.NewItemPropPreShowLevel, config.NewItemInfiniteLevel, PlaceInPlan);
        if (previews.Count != All.Length || unlocks.Count != All.Length)
            return this;
        if (place >= 0 && place < All.Length)
            return this with { PreviewLevel = previews[place], UnlockLevel = unlocks[place] };
        Log.Error("InfiniteProp::PreShow::No prop preId!! Id = " + Id);
        return this;
    }
}
