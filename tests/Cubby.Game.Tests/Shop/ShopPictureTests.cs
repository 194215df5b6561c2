/*
 * Checks that a bundle's picture is found both by its name and by its product, in the booster set
 * that the server's reply chose, and that the two sets look different. The tests need only the
 * loaded models, not a lobby.
 */
namespace Cubby.Game.Tests;

/// <summary>The bundles' pictures, by the names that the shop gives them, for each booster set the server may choose.</summary>
public sealed class ShopPictureTests
{
    /// <summary>
    /// The number in a name is not the number of its picture: BundleImage_04 is bundle 5 and
    /// BundleImage_03 is bundle 6. With booster way 2 the name begins with cb_ and the picture ends
    /// in :cb.
    /// </summary>
    [Theory]
    [InlineData("VK20468P000007", "1", "BundleImage_0.99", "shop/bundle:1")]
    [InlineData("VK20468P000011", "1", "BundleImage_4.99", "shop/bundle:2")]
    [InlineData("VK20468P000001", "1", "BundleImage_01", "shop/bundle:3")]
    [InlineData("VK20468P000002", "1", "BundleImage_02", "shop/bundle:4")]
    [InlineData("VK20468P000003", "1", "BundleImage_04", "shop/bundle:5")]
    [InlineData("VK20468P000004", "1", "BundleImage_03", "shop/bundle:6")]
    [InlineData("VK20468P000005", "1", "BundleImage_05", "shop/bundle:7")]
    [InlineData("VK20468P000006", "1", "BundleImage_06", "shop/bundle:8")]
    [InlineData("VK20468P000007", "2", "cb_BundleImage_0.99", "shop/bundle:1:cb")]
    [InlineData("VK20468P000003", "2", "cb_BundleImage_04", "shop/bundle:5:cb")]
    [InlineData("VK20468P000006", "2", "cb_BundleImage_06", "shop/bundle:8:cb")]
    public void A_bundle_shows_the_picture_of_its_name_in_the_server_s_booster_set(
        string product,
        string boosterType,
        string name,
        string picture
    )
    {
        using var game = TestGame.Blank().LoadModels();
        // The reply has to be in before SetOtherData runs. PictureOf is given only the product, so
        // it must take the booster set from what these two lines leave behind.
        SegmentConfigTests.Reply("newItem", $$"""{ "plan_booster_way": "{{boosterType}}" }""");
        ResourceManager.SetOtherData();
        Assert.Equal((picture, picture), (ShopKit.GetSpriteByAtlas(name), ShopKit.PictureOf(product)));
        Assert.NotNull(Pictures.Find(picture));
    }

    [Fact]
    public void The_two_booster_sets_draw_their_bundles_apart()
    {
        using var game = TestGame.Blank().LoadModels();
        // The pictures are compared as encoded bytes, so two names that lead to the same drawing
        // would fail. Zip pairs the lists by position and stops at the end of the shorter one, so
        // both must keep the bundles in the same order.
        byte[] Drawn(string name) => Pictures.Find(ShopKit.GetSpriteByAtlas(name))!.Rasterise(0.5f).Encode().ToArray();
        Assert.All(
            ShopKit.ShopImageNames.Zip(ShopKit.ShopImageTbNames),
            pair => Assert.NotEqual(Drawn(pair.First), Drawn(pair.Second))
        );
    }
}
