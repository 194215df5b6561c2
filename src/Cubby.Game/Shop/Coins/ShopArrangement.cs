namespace Cubby.Shop;

/// <summary>The products of the shop's page from the top down, and which of them wait behind "more offers".</summary>
sealed record ShopArrangement(IReadOnlyList<string> Bundles, IReadOnlyList<string> CoinPacks)
{
    const int BundlesAtFirst = 2;
    const int CoinPacksAtFirst = 3;

    public IEnumerable<string> All => Bundles.Concat(CoinPacks);
    public IEnumerable<string> Shown => Bundles.Take(BundlesAtFirst).Concat(CoinPacks.Take(CoinPacksAtFirst));
    public IEnumerable<string> Hidden => All.Except(Shown);

    /// <param name="offered">The ids that the server lists.</param>
    /// <param name="leastCoins">Products with fewer coins are left out.</param>
    /// <param name="slots">The segment's own order, if it has one. What that doesn't name is left out.</param>
    public static ShopArrangement Of(IEnumerable<string> offered, int leastCoins, Json? slots)
    {
        var candidates = ChargeHelper
            .ShopProductsId.Intersect(offered)
            .Where(id => Products.Get(id).Coins >= leastCoins)
            .ToList();
        return slots is { Count: > 0 }
            ? new(Offered(Named("SO").Concat(Named("BD"))), Offered(Named("COIN")))
            : new(Offered(ChargeHelper.ShopSaleId), Offered(ChargeHelper.ShopCoinId));

        IEnumerable<string> Named(string slot) => slots.GetList(slot).Select(id => id.GetString());

        List<string> Offered(IEnumerable<string> ids) => [.. ids.Intersect(candidates)];
    }
}
