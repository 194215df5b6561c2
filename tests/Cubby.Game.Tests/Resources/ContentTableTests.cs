namespace Cubby.Game.Tests;

/// <summary>The figures and names of the loader's and the board's tables, as rows.</summary>
public class ContentTableTests
{
    [Theory]
    [InlineData("Cube", 81)]
    [InlineData("effectBreak_R_c_xg", 40)]
    [InlineData("Rocket", 20)]
    [InlineData("effect_muxiang_posui_normal", 20)]
    [InlineData("effect_rocket_fly_updown_R_c_xg", 20)]
    [InlineData("Bomb", 10)]
    [InlineData("Disco", 10)]
    [InlineData("effect_bomb_3baozha_R_c", 10)]
    [InlineData("Wall", 5)]
    [InlineData("effect_goal_collect_R_c_xg", 5)]
    [InlineData("effect_hj_cs_R_c_xg", 3)]
    [InlineData("effect_discoball_orange_shiyong_R_c_xg", 2)]
    [InlineData("effect_discoball_blast_01", 2)]
    [InlineData("effect_bomb&rocket_baozha_water", 1)]
    [InlineData("UIeffect_skill_gather", 1)]
    [InlineData("EasyBomb", 0)]
    [InlineData("C4", 0)]
    [InlineData("TNT", 0)]
    [InlineData("effect_ice_blast", 0)]
    public void Pools_start_with_their_preload_count(string key, int count) =>
        Assert.Equal(count, ResourceManager.PreloadCountOf(key));

    [Theory]
    [InlineData(0x2000010, 0x2000000, 0x2000000)]
    [InlineData(0x2001010, 0x2001000, 0x2001000)]
    [InlineData(0x1000820, 0x1000800, 0x1000000)]
    [InlineData(0x305, 0x300, 0x300)]
    [InlineData(0x9123, 0x9000, 0x9000)]
    [InlineData(0x10, 0x10, 0x10)]
    [InlineData(0x1004120, 0x1004000, 0x1004000)]
    public void A_cell_bit_has_a_resource_key_and_a_sound_key(int bit, int resKey, int soundKey) =>
        Assert.Equal((resKey, soundKey), (ResourceManager.ResKeyByBit(bit), ResourceManager.SoundKeyByBit(bit)));

    [Fact]
    public void The_tables_of_goals_and_borders_hold_their_names_and_find_their_pictures()
    {
        using var game = TestGame.Blank();
        Assert.Equal([18, 25, 53, 1018, 1025, 2018, 2025], Const.CollectFallDownItem);

        string[] borders =
        [
            "borders_1",
            "borders_2_1",
            "borders_3_1",
            "borders_4_1",
            "borders_5_1",
            "borders_6_1",
            "borders_7_1",
            "borders_8_1",
            "borders_9_1",
            "borders_10_1",
            "cross_borders_1",
            "cross_borders_2",
            "interior_borders_1",
            "interior_borders_3",
            "interior_borders_7",
            "interior_borders_9",
        ];
        Assert.Equal(borders, ResourceManager.BorderSpriteNames);
        Assert.All(borders, name => Assert.NotNull(ResourceManager.LoadSprite("Skin1/images/game_show/" + name)));

        (string Goal, string Icon)[] icons =
        [
            ("Rocket", "images/ui/goal/Goal_rocket"),
            ("SolidColor3", "images/ui/goal/Goal_solidColor3"),
            ("Duck", "images/ui/goal/Goal_duck1"),
            ("Cage", "images/ui/goal/Goal_frame"),
            ("Ufo", "images/ui/goal/Goal_helicopter"),
            ("Hanoi", "images/ui/goal/Goal/Goal_bookshelf"),
            ("DiyColoredBalloon", "images/ui/goal/Goal/Goal_diyColoredBalloon"),
            ("SolidColored", "images/ui/game_ui/ad_mascot_cube"),
            ("Fish", ""),
            ("BalloonGenerator", ""),
        ];
        Assert.Equal(62, Const.GOAL_RES.Count);
        Assert.All(icons, row => Assert.Equal(row.Icon, Const.GOAL_RES[row.Goal]));
        Assert.All(
            Const.GOAL_RES.Where(icon => icon.Value.Length > 0),
            icon => Assert.NotNull(ResourceManager.LoadSprite(icon.Value))
        );
        Assert.Null(GoalPictures.Of(GoalType.Fish));
    }

    [Theory]
    [InlineData(Const.SHAPE_NULL, "Wall")]
    [InlineData(Const.LOCK_FRAME, "Frame")]
    [InlineData(Const.BALL_PURPLE, "Cube")]
    [InlineData(Const.BALL_HAT, "Oven")]
    [InlineData(Const.BALL_LIGHT, "Orange")]
    [InlineData(Const.ITEM_TNT, "TNT")]
    [InlineData(Const.ITEM_PLACE, "PlaceShape")]
    [InlineData(Const.ITEM_CEMENT, "Cement")]
    public void An_items_pool_is_named_after_its_template(int kind, string template)
    {
        Assert.Equal(template, Const.SHAPE_RES[kind]);
        Assert.Equal(template, ItemKind.Of(kind)?.PoolKey);
        Assert.Equal(64, Const.SHAPE_RES.Count);
        Assert.All(ItemKind.All, item => Assert.True(Const.SHAPE_RES.ContainsKey(item.Row.Kinds[0]), item.PoolKey));
    }

    [Fact]
    public void A_disco_balls_burst_has_a_name_for_each_colour()
    {
        var names = Const.ColorsName.Select(DiscoRays.BurstEffectOf).ToList();
        Assert.Equal("effect_discoball_yellow_shiyong_R_c_xg", names[0]);
        Assert.Equal("effect_discoball_orange_shiyong_R_c_xg", names[5]);
        Assert.All(names, name => Assert.True(Effect.Exists(name), name));
    }
}
