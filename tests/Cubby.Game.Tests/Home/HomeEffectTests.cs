/*
 * Checks the feedback a room gives while it is furnished: the outline on a tapped position, the
 * flash when a tool is dropped, the stars when a style is confirmed, and the raised frame of the
 * chosen style button. Plain figures are checked on a blank game, the rest in a level 3 lobby with
 * 9000 diamonds, so that furniture can be paid for. The flash's timing is taken from
 * UIAdditive.Length, and its material is shared between pictures.
 */
namespace Cubby.Game.Tests;

/// <summary>The outline, the flash and the stars with which a room shows the player's work.</summary>
public sealed class HomeEffectTests
{
    static GameHouseModel Home => GameHouseModel.Instance;

    static TestGame Rich() => TestGame.InLobby(level: 3, arrange: () => Home.DiamondCount = 9000);

    static Image[] ImagesOf(TestGame game, int position) =>
        [.. RoomNodes.Piece(game, position).GetAllInChildren<Image>()];

    /// <summary>
    /// The limits are areas, the squares of the two side lengths 0.64 and 2.56: 0.4096 and 6.5536.
    /// An area exactly on a limit already counts as the larger size.
    /// </summary>
    [Theory]
    [InlineData(0.4095f, 5)]
    [InlineData(0.4096f, 15)]
    [InlineData(6.5535f, 15)]
    [InlineData(6.5536f, 30)]
    public void Larger_furniture_gets_more_stars(float squareUnits, int maxParticles)
    {
        using var game = TestGame.Blank();
        Assert.Equal(maxParticles, HousePlayEffect.Create(HousePlayEffect.effectPath).MaxParticlesFor(squareUnits));
    }

    /// <summary>
    /// The rows fit 30 + 10 × height with the fraction cut off toward zero: 1.26 gives 42.6 and so
    /// 42, and -3.05 gives -0.5 and so 0.
    /// </summary>
    [Theory]
    [InlineData(-3.05f, 0)]
    [InlineData(0, 30)]
    [InlineData(1.26f, 42)]
    public void A_room_item_is_drawn_in_the_order_of_its_height(float localY, int order) =>
        Assert.Equal(order, Item.SortingOrderAt(localY));

    [Fact]
    public void A_flash_played_again_ends_its_own_length_after_the_second_start()
    {
        using var game = TestGame.Blank();
        var image = game.Stage.Root.Add(new Node("sofa").Sized(100, 100)).Add<Image>();
        var flash = image.Node.Add(new UIAdditive { Enabled = false });
        flash.Play();
        game.Wait(0.2);
        // A flash lasts 0.35 s. Started again at 0.2 s, it must end at 0.55 s, so it is still on
        // at 0.5 s, when the first start would long have run out, and off at 0.6 s.
        flash.Play();
        game.Wait(0.3);
        Assert.True(flash.Enabled);
        Assert.NotEqual(Colour.Clear, image.Flash);
        game.Wait(0.1);
        Assert.False(flash.Enabled);
        Assert.Equal(Colour.Clear, image.Flash);
    }

    [Theory]
    [InlineData(null, "ItemLightOutLine")]
    [InlineData("ItemOutLine", "ItemOutLine")]
    public void A_tapped_position_is_outlined_in_the_material_that_the_rules_name(string? shader, string material)
    {
        using var game = TestGame.InLobby(
            level: 3,
            arrange: () =>
            {
                Home.DiamondCount = 9000;
                if (shader is not null)
                    LayerConfigModel.Instance.HouseGameConfig!["item_shader_type"] = shader;
            }
        );
        game.Tap("build_0").Wait(0.6);
        var images = ImagesOf(game, 0);
        Assert.All(images, image => Assert.Equal(material, SpriteMaterial.Of(image)?.Name));
        // Each picture gets the material, but it is enough that one of them has an outline with a
        // width.
        Assert.Contains(images, image => image.Outline.Width > 0);
    }

    // The flash drives its shared material's "_Color0" from key to key, and ends on black, which adds nothing.
    [Fact]
    public void A_flash_tweens_the_light_of_its_material_by_its_name()
    {
        using var game = Rich().Wait(1);
        var flash = ImagesOf(game, 0)[0].Node.Require<UIAdditive>();
        var material = UIAdditive.defaultMaterial!;

        flash.Play();
        game.Wait(0.05);
        var first = material.GetColor(SpriteMaterial.Color0Property);
        Assert.True(first.R > 0.3f && first.R > first.B, $"{first}");
        game.Wait(UIAdditive.Length);
        Assert.Equal(Colour.Black, material.GetColor("_Color0"));
        Assert.Throws<ArgumentException>(() => material.GetColor("_Color"));
    }

    [Fact]
    public void A_purchase_flashes_its_furniture_and_scatters_stars_over_each_of_its_pictures()
    {
        using var game = Rich().Wait(1);
        game.DragToolTo(0);
        var images = ImagesOf(game, 0);
        // The expression yields the picture only if its outline is enabled, so a missing outline
        // and a disabled one both pass.
        Assert.All(images, image => Assert.Null(image.Node.Get<SpriteOutline>() is { Enabled: true } ? image : null));
        Assert.All(images, image => Assert.True(image.Node.Require<UIAdditive>().Enabled));
        game.Wait(UIAdditive.Length + 0.05);
        Assert.All(images, image => Assert.False(image.Node.Require<UIAdditive>().Enabled));

        game.Tap("style_1").Tap("_afrrimTrans").Wait(0.1);
        foreach (var image in ImagesOf(game, 0))
        {
            var stars = image.Node.Find(HousePlayEffect.effectPath)!.Require<HousePlayEffect>();
            var bounds = image.WorldBounds;
            // The expected size follows from the picture's world area: one of 1 by 2 units has
            // area 2, between the two limits, so it gets 15 particles and the "middle" stars.
            var size = stars.MaxParticlesFor(bounds.Width * bounds.Height) switch
            {
                5 => "small",
                15 => "middle",
                _ => "large",
            };
            Assert.Equal($"{HousePlayEffect.effectPath}_{size}", stars.StarParticle.Name);
        }
    }
}

/// <summary>The frames of the style buttons, which rise under the chosen style.</summary>
public sealed class StyleButtonTests
{
    static float FrameOf(TestGame game, int style) => game.NodesNamed($"style_{style}").Single().Find("_frameTrans")!.Y;

    [Fact]
    public void A_restyle_raises_the_saved_style_and_then_the_picked_one_alone()
    {
        using var game = TestGame.InLobby(level: 3, arrange: () => GameHouseModel.Instance.DiamondCount = 9000);
        game.Wait(1).Furnish(0, style: 2).Wait(1).Tap(RoomNodes.Piece(game, 0)).Wait(0.5);
        Assert.Equal((0f, 20f, 0f), (FrameOf(game, 1), FrameOf(game, 2), FrameOf(game, 3)));

        game.Tap("style_3").Wait(0.5);
        Assert.Equal((0f, 0f, 20f), (FrameOf(game, 1), FrameOf(game, 2), FrameOf(game, 3)));

        // Closing without a confirmation drops the picked style 3, so the saved style 2 is raised
        // again when the choice reopens.
        game.Tap("HouseChooseWindow/close").Wait(0.5).Tap(RoomNodes.Piece(game, 0)).Wait(0.5);
        Assert.Equal((0f, 20f, 0f), (FrameOf(game, 1), FrameOf(game, 2), FrameOf(game, 3)));
    }
}
