/*
 * Writes an old save into Prefs, lets the models load and repair it, then reads the stored text
 * back. What is compared is the text in the store and not the live models, so a repair that isn't
 * saved fails as well. A row names the record, its old content, the object inside it to look at
 * (an empty path means the record itself) and the members expected there in order.
 */
namespace Cubby.Game.Tests;

/// <summary>The shapes of the stored records that saves already on players' machines are brought up to.</summary>
public sealed class DataFigureTests
{
    const string SegmentKey = "layer_info";

    // What an old save lacks is added after what it has, in the order of the steps that add it.
    [Theory]
    [InlineData(
        SegmentKey,
        "{}",
        "",
        "side_house_game_config crown_ad_config local_chest_config is_open_shop activity sn Shop_Retime "
            + "outoflives_hascoin piggy_bank OutOfMoveTimer ticket_match daily_ad_reward StartGameAd_reward "
            + "FailGameAd_reward noMovesAd Fblike_layer StartPopAutoShowLevel newItem StyleConfig PlotGameConfig "
            + "ShopItemConfig outofmove_ad level_rate quizConfig"
    )]
    [InlineData(
        SegmentKey,
        """{ "sn": { "Max_life": "7" } }""",
        "sn",
        "Max_life Shop_Retime outoflives outofmoves_luckyspin piggy_bank"
    )]
    [InlineData(
        VkConst.KEY_GUEST_INFO,
        """{ "game": {}, "server": { "currentLevel": 3 } }""",
        "",
        "game server returningGift customerServiceGift location_name userLayer userStartLayer changeLayerLevel "
            + "userCategory abilityGroup difficultyData todayTime piggyData adConfig avatar_index avatar_frame_index "
            + "pupopNewPackageTimes"
    )]
    [InlineData(
        VkConst.KEY_GUEST_INFO,
        """{ "game": {}, "server": { "currentLevel": 3 } }""",
        "game",
        "teamInvite saleProductId crownData guideRate lastMoveCount mascotSkillHasShow"
    )]
    [InlineData(
        VkConst.KEY_GUEST_INFO,
        """{ "game": {}, "server": { "currentLevel": 3 } }""",
        "server",
        "currentLevel teamInviteGuide lives_list hallHuntData teamChest currentPlotPart plotProgress isCameraGuide "
            + "hasShowRedPaperGuide freeItem chapterData propRedbagFrom vurizav monthActivity jigsaw hall_task "
            + "other_count medalMatch hasShowBuildBtnGuide red_paper_config update_reward_config"
    )]
    public void An_old_save_gets_what_it_lacks_in_order(string prefsKey, string stored, string path, string keys)
    {
        using var game = TestGame.Blank();
        // The old save has to be in the store before LoadModels, which reads and repairs it. The
        // step after that gives the save time to be written.
        Prefs.SetString(prefsKey, stored);
        game.LoadModels().Step();

        var expected = keys.Split(' ');
        var repaired = Json.Parse(Prefs.GetString(prefsKey));
        var node = path == "" ? repaired : repaired.Get(path);
        // Members that the row doesn't name are passed over, so others may stand between them. The
        // rest must appear in the row's order: in the "sn" row Max_life comes first because the
        // save already had it. An object that is missing altogether compares as empty and fails.
        Assert.Equal(expected, node?.Keys.Where(expected.Contains) ?? []);
    }
}
