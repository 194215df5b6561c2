/*
 * Shows which boosters an ad would give, and plays that ad. OnShow hides the boosters that have no
 * count and sizes the rest to fit the row. The ad button first makes sure that the board has a
 * cube to change; a watched ad then counts the use, notifies the plane, which places the boosters,
 * and closes the window. OnClose sends the notice that lets the plane fly on.
 */
namespace Cubby.Shop;

/// <summary>The little plane's offer. Its parameter is the count of each booster that the ad puts on the board.</summary>
sealed class ADPlaneWindow : BaseWindow
{
    public const string Window = "ad_plane";

    // The reward nodes stand in this order whatever the order of the plane's map: rocket, bomb, disco.
    static readonly int[] propIds = [VkConst.PROP_ID.ROCKET, VkConst.PROP_ID.BOMB, VkConst.PROP_ID.DISCO];

    // One booster is shown at 200, two at 150, three at 100.
    const float RoomForBoosters = 250;
    const float RoomLostToEach = 50;
    const float CountDrop = 0.42f;

    readonly Node[] rewardNodes = new Node[3];
    readonly Label[] itemCounts = new Label[3];
    readonly Image[] boosterImages = new Image[3];
    GridLayout layout = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "plane_title",
            onClose: OnClickCloseBtn,
            Kit.Picture("ads/plane", 190).Bobbing(6),
            Kit.Well(Kit.ContentWidth, 230)
                .With(
                    Kit.Grid(propIds.Length, 30, Enumerable.Range(0, propIds.Length).Select(RewardNode))
                        .Bind(out layout)
                ),
            Kit.Body("plane_text"),
            Kit.AdButton("watch_ad", OnClickAdBtn, 420)
        );

    Node RewardNode(int index)
    {
        // Only a starting size: OnShow sets the real one when it knows how many boosters are
        // shown.
        var side = CellSide(1);
        return Kit.Area(side, side)
            .Named($"rewardNodes[{index}]")
            .Bind(out rewardNodes[index])
            .With(
                Kit.Picture("props/rocket").Stretched().Named($"boosterImages[{index}]").Bind(out boosterImages[index]),
                Kit.Label(Styles.Number.Sized(32), side, 44)
                    .Named($"itemCounts[{index}]")
                    .At(0, -side * CountDrop)
                    .Bind(out itemCounts[index])
            );
    }

    static float CellSide(int shown) => RoomForBoosters - RoomLostToEach * shown;

    protected override void OnShow(object?[] args)
    {
        var offered = args.Required<Dictionary<int, int>>(0);
        var shown = 0;
        foreach (var (index, propId) in propIds.Index())
        {
            // A booster missing from the map counts as 0 and is hidden.
            var count = offered.GetValueOrDefault(propId);
            rewardNodes[index].SetActive(count >= 1);
            if (count < 1)
                continue;
            itemCounts[index].Text = $"x{count}";
            shown++;
        }
        // Needs the finished count: with two boosters shown, the cells are 150 wide and the count
        // labels sit at -63.
        var side = CellSide(shown);
        layout.CellSize = new(side, side);
        foreach (var (index, node) in rewardNodes.Index())
        {
            node.Size = new(side, side);
            itemCounts[index].Node.LocalPosition = new(0, -side * CountDrop);
            // The picture goes by place and not by propId, so PropHelper.BoosterId has to follow
            // the same order as propIds.
            boosterImages[index].Picture = PropHelper.GetPropFrame(PropHelper.BoosterId[index]);
        }
        BIClientLog.REWARD_AD_BUTTON_SHOW(Window);
    }

    protected override void OnClose() => SendNotification(Const.Event.NOTICE_AD_PLANE_WINDOW_CLOSE);

    void OnClickAdBtn()
    {
        // Checked before the ad, so that nobody watches one with no cube to turn into a booster.
        // The click is logged below whatever the outcome.
        if (!HasCubeToSpare())
            HallTipWindow.ShowWord("ToyPlane_tip");
        else if (!this.PlayRewarded(Window, OnPlayAdSuccess, OnPlayAdFail))
            BIClientLog.PLAY_AD_FAIL(Window);
        BIClientLog.REWARD_AD_BUTTON_CLICK(Window, OpenTime);
    }

    static bool HasCubeToSpare()
    {
        // This only probes, so the cell is given back at once; the plane picks its own cubes after
        // the ad.
        var slot = LevelManager.GetRandomNormalCubeInMap();
        // Picking a cube reserves it.
        slot?.IsChoose = false;
        return slot is not null;
    }

    static void OnPlayAdFail()
    {
        BIClientLog.PLAY_AD_FAIL(Window);
        WindowAds.ShowFailure();
    }

    void OnPlayAdSuccess()
    {
        // The use is counted before the plane asks LevelAds about a further ad, and Close comes
        // last so that the flight resumes after the boosters are handed out.
        AdsConfigModel.Instance.AddIncentiveUseTime(ADPlaneBtn.Placement);
        SendNotification(Const.Event.NOTICE_AD_PLANE_PLAY_SUCCESS);
        BIClientLog.PLAY_AD_SUCCESS(Window, reward: null);
        Close();
    }

    void OnClickCloseBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(Window, "close_btn");
        Close();
    }
}
