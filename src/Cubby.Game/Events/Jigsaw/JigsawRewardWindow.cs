/*
 * Pays out as it closes, so the claim button and the close control need do no more than call
 * Close. OnShow turns on one of two panels, the picture or the piece with its prize cards, and
 * OnClose reads back which panel is active to choose what to collect. A piece's prizes are granted
 * here, and a notice then tells the jigsaw window to place the piece. A picture is claimed from
 * the model, and the chapter's celebration follows.
 */
namespace Cubby.Events;

/// <summary>Hands over a piece with its prize or, if its parameter is true, the finished picture. Every way out collects.</summary>
sealed class JigsawRewardWindow : BaseWindow
{
    public JigsawRewardWindow() => ViewName = "activity_jigsaw_reward";

    const int CollectEvent = 204681120;
    const float CardSide = 100;
    const float CardGap = 16;

    // A prize fits a card's inner square, its count at the lower right.
    static readonly Vector2 PropSize = new(80, 80);

    Node rewardPuzzleObj = null!;
    Node rewardBrushObj = null!;
    Node propObj = null!;
    readonly List<Node> propList = [];

    static JigsawModel Model => JigsawModel.Instance;

    protected override Node Layout() =>
        Kit.Dialog(
            "Jigsaw_reward_title",
            Close,
            Kit.Column(20, JigsawBoard.Framed(400), Kit.Body("Jigsaw_reward_picture"))
                .Named("rewardPuzzleObj")
                .Bind(out rewardPuzzleObj),
            Kit.Column(
                    16,
                    Kit.Area(Kit.ContentWidth, 210).With(Kit.Rays(300), Kit.Picture("events/jigsaw", 180).Bobbing(6)),
                    Kit.Body("Jigsaw_reward_piece"),
                    Kit.Well(Kit.Row(CardGap, PropCard().Hidden().Bind(out propObj)))
                )
                .Named("rewardBrushObj")
                .Bind(out rewardBrushObj),
            Kit.Button("claim", ButtonColour.Green, OnClickCollectBtn)
        );

    // Closing collects, so the close control and the back key collect too.
    public void OnClickCollectBtn() => Close();

    // One prize's card; the hidden first is the pattern of the others.
    static Node PropCard() => Kit.Picture("kit/card", CardSide, CardSide).Named("propObj");

    protected override void OnShow(object?[] args)
    {
        var isPicture = args.At<bool>(0);
        rewardPuzzleObj.SetActive(isPicture);
        rewardBrushObj.SetActive(!isPicture);
        if (!isPicture)
            ShowProps(Model.GetReward());
    }

    void ShowProps(List<PropInfo> rewards)
    {
        foreach (var reward in rewards)
        {
            // The card joins the row that holds the hidden pattern, and so is laid out with the
            // row's gap. The pattern itself stays hidden and is never filled.
            var card = propObj.Parent!.Add(PropCard());
            PropHelper.AddPropToBlockNode(
                card,
                reward.PropId,
                reward.Count,
                reward.Seconds,
                reward.ImgId,
                alignment: Anchor.BottomRight,
                size: PropSize
            );
            propList.Add(card);
        }
    }

    protected override void OnClose()
    {
        // The panel's visibility is the sole record of what was offered, so switching it after
        // OnShow would change what is paid.
        if (rewardPuzzleObj.ActiveSelf)
            CollectPicture();
        else
            CollectPiece();
    }

    static void CollectPicture()
    {
        Model.ClaimPicture();
        BIClientLog.BI_COMMON(CollectEvent, "reward_puzzle");
        // The key is read after the claim, so ClaimPicture must leave CurrentSn at the chapter to
        // be celebrated.
        ViewFactory.Instance.PopupWindow<UnlockAniWindow>(Model.CurrentSn);
        JigsawHallBtn.Instance?.OnBackHall();
    }

    static void CollectPiece()
    {
        // The model is asked again rather than the cards, so it must still give what OnShow
        // displayed. That is why the notice goes out last: AddPuzzle answers it by taking the
        // piece.
        var prizes = Model.GetReward();
        foreach (var prize in prizes)
        {
            PropHelper.LogReward(prize, "jigsaw_reward");
            PropHelper.ChangePropCount(prize.PropId, prize.Count, seconds: prize.Seconds, imgId: prize.ImgId);
        }
        // The log gets the label and then one description per prize, so two prizes make three
        // values.
        BIClientLog.BI_COMMON(CollectEvent, ["reward_clip", .. prizes.Select(PropHelper.Describe)]);
        SendNotification(JigsawPuzzleWindow.NOTICE_COLLECT_PUZZLE);
    }
}
