using static Cubby.Frame.VkConst.PROP_ID;

namespace Cubby.Shop;

/// <summary>
/// Sits on an ad button: shows the player's boosters, and the things that its ad may give, one after another.
/// </summary>
sealed class MainStartWindowAdBtn : ViewComponent
{
    const float ShowSeconds = 1.5f;
    const float ChangeSeconds = 0.1f;
    const float ShownScale = 0.6f;
    const float OrbSize = 88;
    const float BoosterSize = 36;
    const float BoosterOverlap = 10;

    // How far the boosters sit up on the orb's rim, clear of what lies beneath the badge.
    const float BoosterRim = 8;
    const int BoosterCount = 3;

    // The picture that the slot holds for each kind of reward, by its place in the list.
    static readonly int[] PicturedProps = [COIN, HEART, HAMMER, GLOVE, ANVIL, SHUFFLE, MOVES, ROCKET, BOMB, DISCO];

    // Where a prop's picture lies in the list when it does not follow its number; timed lives show the life's.
    static readonly Dictionary<int, int> PictureIndices = new()
    {
        [HEART_TIME] = 1,
        [MOVES] = 6,
        [ROCKET] = 7,
        [BOMB] = 8,
        [DISCO] = 9,
    };

    readonly List<Node> adRewardImageList = [];
    readonly List<Image> boosterImageList = [];
    Node adRewardImageNode = null!;
    List<int> idList = [];
    float delta;
    bool needSwitchImage;

    // The prop whose picture shows, or is about to.
    int lastRandID;

    /// <summary>Shows the rewards of a placement of the segment's configuration.</summary>
    public void SetAdBtnAni(string placement) => SetAdBtnAni(GlobalFunc.GetNewAdRewardIdList(placement));

    /// <summary>Without any, it hides.</summary>
    public void SetAdBtnAni(IEnumerable<int> propIds)
    {
        (idList, delta) = ([.. propIds], 0);
        // The booster set may have changed since the last showing.
        foreach (var (index, icon) in boosterImageList.Index())
            icon.Picture = PropHelper.GetPropFrame(PropHelper.BoosterId[index]);
        needSwitchImage = idList.Count > 1;
        Node.SetActive(idList.Count > 0);
        if (idList.Count > 0)
            Show(idList[0]);
    }

    /// <summary>The place of a prop's picture in the slot's list; one beyond the list leaves the slot empty.</summary>
    internal static int PictureIndex(int propId) => PictureIndices.GetValueOrDefault(propId, propId - 1);

    protected override Node Layout()
    {
        var side = OrbSize * 0.64f / ShownScale;
        adRewardImageNode = Kit.Area(side, side).Named("adRewardImageNode").At(0, OrbSize * 0.03f).Scaled(ShownScale);
        foreach (var prop in PicturedProps)
        {
            var picture = Kit.Picture("props/coin", side, side).Hidden();
            picture.Require<Image>().Picture = PropHelper.GetPropFrame(prop);
            adRewardImageList.Add(adRewardImageNode.Add(picture));
        }
        var boosters = Kit.Row(
                -BoosterOverlap,
                Enumerable.Range(0, BoosterCount).Select(_ => Kit.Picture("props/rocket", BoosterSize))
            )
            .Named("boosterImageList")
            .At(0, BoosterRim - OrbSize / 2);
        boosterImageList.AddRange(boosters.Children.Select(icon => icon.Require<Image>()));
        return Kit.Picture("kit/orb:gold", OrbSize).With(adRewardImageNode, boosters);
    }

    protected override void OnUpdate()
    {
        if (!needSwitchImage || (delta += Clock.Delta) < ShowSeconds)
            return;
        delta = 0;
        var others = new List<int>(idList);
        others.Remove(lastRandID);
        Show(Rng.Cosmetic.Pick(others));
    }

    // A change that is under way gives way to the new one, which starts from where it left the slot.
    void Show(int propId)
    {
        lastRandID = propId;
        var index = PictureIndex(propId);
        Tween.KillOf(adRewardImageNode);
        Tween
            .Sequence(adRewardImageNode)
            .Append(adRewardImageNode.ScaleTo(0, ChangeSeconds))
            .AppendCallback(() =>
            {
                foreach (var (place, picture) in adRewardImageList.Index())
                    picture.SetActive(place == index);
            })
            .Append(adRewardImageNode.ScaleTo(ShownScale, ChangeSeconds));
    }
}
