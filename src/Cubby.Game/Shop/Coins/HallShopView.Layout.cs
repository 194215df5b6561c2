/*
 * Lays out the shop's page and moves its cells about when a product list arrives. Layout fills
 * three boxes with product cells and keeps each cell by id in productDic, through which the rest
 * of the class prices, moves, shows and hides them. For a new list SetShowItemPos first puts the
 * cells in the segment's order, if it has one, and ShowShopCell then slides in the chosen ones.
 */
namespace Cubby.Shop;

// The shop's layout, and how its cells slide in.
sealed partial class HallShopView
{
    const float ListHeight = 1090;
    const float SlideSeconds = 0.2f;
    const float SlideStagger = 0.04f;
    const float SlideMargin = 100;
    const float CellSpacing = 8;

    readonly Dictionary<string, ShopCell> productDic = [];
    readonly List<Tween> slides = [];
    Node haveShop = null!;
    Node offlineNote = null!;
    Node moreOfferNode = null!;
    Node saleBox = null!;
    Node normalBox = null!;
    Node coinBox = null!;
    Label pearlCountText = null!;
    FreeCoinPage noShop = null!;

    protected override Node Layout()
    {
        moreOfferNode = Kit.Area(ShopCell.Width, 96)
            .With(Kit.Button("more_offers", ButtonColour.Orange, OnClickMoreOfferBtn, 420, 92))
            .Named("moreOfferNode");
        haveShop = Kit.Scroll(
                Screen.Width,
                ListHeight,
                CellSpacing,
                Box(ChargeHelper.HallSaleProductsID.Contains).Named("saleBox").Bind(out saleBox),
                Box(id => ChargeHelper.ShopSaleId.Except(ChargeHelper.HallSaleProductsID).Contains(id))
                    .Named("normalBox")
                    .Bind(out normalBox),
                Box(ChargeHelper.ShopCoinId.Contains).With(moreOfferNode).Named("coinBox").Bind(out coinBox)
            )
            .Named("haveShop");
        return Kit.Page(
                "shop",
                OnClickCloseBtn,
                haveShop.At(Anchor.Bottom, 0, ListHeight / 2),
                Kit.View(out noShop).Named("noShop"),
                Kit.Card(600, 190).At(0, -130).With(Kit.Body("shop_offline")).Bind(out offlineNote),
                Awning().At(Anchor.Top, 0, 22)
            )
            .With(
                Kit.Picture("kit/pill", 170, 54)
                    .At(Anchor.TopLeft, 125, -56)
                    .With(
                        Kit.Picture("props/coin", 66).At(-72, 0),
                        Kit.Label(Styles.Number.Sized(30), 112, 44)
                            .Named("pearlCountText")
                            .At(20, 0)
                            .Bind(out pearlCountText)
                    )
            );
    }

    // The awning keeps its size and runs on to either side of a wide window; its scallops repeat across its width.
    static Node Awning()
    {
        // At the design width this is 0 and one copy is drawn. At 1.8 times that width each side
        // lacks 0.4 of a copy, which rounds up to 1, so three are drawn; the odd count keeps one
        // in the centre.
        var sideCopies = (int)MathF.Ceiling((Screen.Width - Screen.DesignWidth) / 2 / Screen.DesignWidth);
        return Kit.Row(
            0,
            Enumerable.Range(0, 1 + 2 * sideCopies).Select(_ => Kit.Picture("screens/awning", Screen.DesignWidth))
        );
    }

    // The cells of one kind, in the order of the shop's products.
    Node Box(Func<string, bool> holds) =>
        Kit.Column(CellSpacing, ChargeHelper.ShopProductsId.Where(holds).Select(Cell));

    Node Cell(string productId)
    {
        productDic[productId] = new(Products.Get(productId), () => OnClickBuyGoldBtn(productId));
        // The place among all the shop's products, not within the box, so it matches the index
        // that a tap on the cell logs.
        var index = ChargeHelper.ShopProductsId.ToList().IndexOf(productId);
        return new Node($"ShopCells[{index}]").With(productDic[productId]);
    }

    // The segment's own order moves each cell it names to its place in the box of its slot.
    void SetShowItemPos()
    {
        if (!arrangement.IsPlaced)
            return;
        Place(saleBox, arrangement.Sales);
        Place(normalBox, arrangement.Bundles);
        Place(coinBox, arrangement.CoinPacks);
    }

    void Place(Node box, IEnumerable<string> productIds)
    {
        // Indexes start at 0 in each box, so the named cells come before whatever else the box
        // holds.
        foreach (var (index, id) in productIds.Index())
        {
            var cell = productDic[id].Node;
            cell.SetParent(box);
            cell.SiblingIndex = index;
        }
    }

    void ShowShopCell(IEnumerable<Node> cells)
    {
        // A slide still running would pull on a card that is sent back to the edge below, so
        // earlier slides jump to their end first.
        slides.ForEach(slide => slide.Complete());
        slides.Clear();
        foreach (var (index, cell) in cells.Index())
        {
            cell.SetActive(true);
            // Only the first child moves, and the cell keeps its place in the column. Every node
            // passed in therefore needs a child, as the "more offers" area has in its button.
            var card = cell.Children[0].At(Screen.Width + SlideMargin, 0);
            // The third cell, index 2, waits 0.08 s and arrives at 0.28 s.
            slides.Add(card.MoveXTo(0, SlideSeconds).SetDelay(index * SlideStagger).SetEase(Ease.OutQuad));
        }
    }
}
