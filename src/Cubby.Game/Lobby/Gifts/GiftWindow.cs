namespace Cubby.Lobby;

/// <summary>A gift from the server, with a few words on why. Its only way out is to claim it, and closing it moves the lobby's queue on.</summary>
abstract class GiftWindow : BaseWindow
{
    Label? title;
    Label text = null!;
    const float CellSide = 100;

    Node grid = null!;
    Dictionary<PropInfo, Node> shown = [];

    protected GiftWindow() => CanCloseBySys = false;

    protected Label Text => text;

    public override void OnClickReturnBtn() => OnClickClaimBtn();

    protected override Node Layout() =>
        Kit.Dialog(
            TitleArea(),
            onClose: null,
            Kit.Picture("kit/gift", 150).Bobbing(8),
            Kit.PlayerText(Styles.Body, Kit.ContentWidth, 130).Bind(out text),
            Kit.Well(RewardArea()),
            Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn)
        );

    /// <summary>The ribbon's title; by default one label that each gift fills with its own word.</summary>
    protected virtual Node TitleArea()
    {
        var area = Kit.Title();
        title = area.Require<Label>();
        return area;
    }

    /// <param name="titleWord">The title's word, for the window whose ribbon holds one label.</param>
    /// <param name="alignment">Where each reward's count stands in its cell, or its widget's own place.</param>
    protected void ShowGift(
        string? titleWord,
        string message,
        IReadOnlyList<PropInfo> rewards,
        Vector2? alignment = null
    )
    {
        if (title is not null && titleWord is not null)
            title.Text = Word.GetWord(titleWord);
        text.Text = message;
        shown = ShowRewards(rewards, alignment);
    }

    /// <summary>Where the rewards go; by default a row of cells 100 wide.</summary>
    protected virtual Node RewardArea() => RewardCells.Grid(500, 230, CellSide).Bind(out grid);

    /// <summary>Shows the rewards, and gives each reward's node.</summary>
    protected virtual Dictionary<PropInfo, Node> ShowRewards(IReadOnlyList<PropInfo> rewards, Vector2? alignment) =>
        RewardCells.Fill(grid, rewards, CellSide, alignment);

    /// <summary>Grants the rewards that are shown, and marks the gift as taken.</summary>
    protected abstract void Claim(Dictionary<PropInfo, Node> shown);

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    void OnClickClaimBtn()
    {
        if (!TryLeave())
            return;
        Claim(shown);
        Close();
    }
}
