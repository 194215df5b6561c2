namespace Cubby.Shop;

/// <summary>The parts that the windows which sell something share.</summary>
static class ShopKit
{
    /// <summary>A button named "buy" that shows a price.</summary>
    public static Node BuyButton(Action buy, out Label price, float width = 320, float height = 104) =>
        Kit.Button(
                ButtonColour.Green,
                buy,
                width,
                height,
                Kit.Label(Kit.CaptionStyle(ButtonColour.Green, height), width - 36, height * 0.7f)
                    .Named("price")
                    .Bind(out price)
            )
            .Named("buy");

    /// <summary>A price that is crossed out.</summary>
    public static Node FormerPrice(out Label price, float width = 190, float size = 38) =>
        Kit.Label(Styles.Strong.Sized(size), width, size * 1.5f)
            .Named("discountPrice")
            .Bind(out price)
            .With(Kit.Area(width * 0.9f, 4).Rotated(8).With(new Box(Palette.Get("red").Main)));

    /// <summary>A rosette with a discount on it.</summary>
    public static Node Rosette(int percentOff, float size = 120) =>
        Kit.Picture("shop/rosette", size)
            .Rotated(12)
            .With(Kit.Label(Styles.Rimmed("red", size * 0.27f), size * 0.78f, size * 0.5f, $"-{percentOff}%"));

    /// <summary>A picture in turning light.</summary>
    public static Node Showcase(Node picture, float height) =>
        Kit.Area(Kit.ContentWidth, height).With(Kit.Rays(height * 1.3f), picture);

    /// <summary>A heap of coins with the amount in front of it.</summary>
    public static Node CoinHeap(out Label amount) =>
        Showcase(Kit.Picture("shop/coins:3", 280).At(0, 20), 290)
            .With(Kit.Label(Styles.Cheer, 360, 100).Named("coinText").At(0, -100).Bind(out amount));

    /// <summary>The bundles' pictures, by their place among the sales and bundles, for the usual boosters.</summary>
    public static readonly string[] ShopImageNames =
    [
        "BundleImage_0.99",
        "BundleImage_4.99",
        "BundleImage_01",
        "BundleImage_02",
        "BundleImage_04",
        "BundleImage_03",
        "BundleImage_05",
        "BundleImage_06",
    ];

    /// <summary>The same for the alternative boosters, which the server may choose.</summary>
    public static readonly string[] ShopImageTbNames =
    [
        "cb_BundleImage_0.99",
        "cb_BundleImage_4.99",
        "cb_BundleImage_01",
        "cb_BundleImage_02",
        "cb_BundleImage_04",
        "cb_BundleImage_03",
        "cb_BundleImage_05",
        "cb_BundleImage_06",
    ];

    // Each bundle picture's name stands for a variant of the one source that draws them all.
    static readonly Dictionary<string, string> BundlePictures = ShopImageNames
        .Select((name, index) => (name, picture: $"shop/bundle:{index + 1}"))
        .Concat(ShopImageTbNames.Select((name, index) => (name, picture: $"shop/bundle:{index + 1}:cb")))
        .ToDictionary(pair => pair.name, pair => pair.picture);

    /// <summary>A bundle's picture from its name in the shop's atlas.</summary>
    public static string GetSpriteByAtlas(string name) => BundlePictures[name];

    /// <summary>The picture of one of the shop's products. Those of bundles show the player's kind of boosters.</summary>
    public static string PictureOf(string productId)
    {
        if (ChargeHelper.ShopCoinId.ToList().IndexOf(productId) is >= 0 and var pack)
            return $"shop/coins:{pack + 1}";
        if (ChargeHelper.ShopSaleId.ToList().IndexOf(productId) is not (>= 0 and var bundle))
            return "shop/bundle";
        var names = LayerConfigModel.Instance.UsesAlternativeBoosters ? ShopImageTbNames : ShopImageNames;
        return GetSpriteByAtlas(names[bundle]);
    }

    /// <summary>What a product grants besides its coins, in rows of four.</summary>
    /// <param name="nameOf">The name of a reward's node, where the window gives it one.</param>
    public static Node Extras(Product product, float size, Func<PropInfo, string?>? nameOf = null)
    {
        var extras = product.RewardInfos().FindAll(reward => reward.PropId != VkConst.PROP_ID.COIN);
        return extras is [var only]
            ? Reward(only, size * 1.7f)
            : Kit.Grid(4, 4, extras.Select(each => Reward(each, size)));

        Node Reward(PropInfo reward, float side) =>
            nameOf?.Invoke(reward) is { } name ? Kit.Reward(reward, side).Named(name) : Kit.Reward(reward, side);
    }

    public static Node CoinAmount(int coins, float size) =>
        Kit.Row(6, Kit.Picture("props/coin", size), Kit.Label(Styles.Number.Sized(size), text: $"{coins}"));
}
