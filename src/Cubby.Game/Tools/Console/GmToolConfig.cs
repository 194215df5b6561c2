/*
 * Builds the two parallel arrays behind the console's list from one table of pairs. GmTool sizes
 * the list by toolsShow.Length, and GmTipCell reads both arrays at the same index, so entry n of
 * one must belong to entry n of the other. The commands are plain text that nothing here checks;
 * GmTool.Run gives them meaning by splitting the sent line at blanks and looking at the first
 * word. Thus "match close league " is dispatched as match, with close and league as its first
 * arguments. A further line for the list needs one more pair in Rows.
 */
namespace Cubby.Tools;

/// <summary>The console's ready-made lines. One that ends in a blank waits for its arguments.</summary>
static class GmToolConfig
{
    /// <summary>What each row shows, in rich text.</summary>
    public static readonly string[] toolsShow;

    /// <summary>What a tap on each row writes into the input line.</summary>
    public static readonly string[] toolsText;

    /// <summary>
    /// Taking both arrays from Rows keeps them equal in length and order: index 2 gives
    /// "add_diamond " in toolsText and its caption in toolsShow. The work belongs in the
    /// constructor's body, because static field initializers run before it in textual order, so
    /// Rows is filled by now although it is declared below. As initializers on the two fields
    /// above, the same expressions would meet a null Rows and throw. Blanks at the end are copied
    /// unchanged: typing 5 after "add_diamond " makes "add_diamond 5", which splits into command
    /// and argument, whereas "add_diamond5" would be one unknown word.
    /// </summary>
    static GmToolConfig() =>
        (toolsText, toolsShow) = ([.. Rows.Select(row => row.Command)], [.. Rows.Select(row => row.Display)]);

    // Each row's command beside what it shows.
    static readonly (string Command, string Display)[] Rows =
    [
        ("add_sidecoin ", "<color=#FF0000>增加支线货币 数量</color>"),
        ("subtract_4h", "<color=#FF0000>当前支线房间-4h</color>"),
        ("add_diamond ", "<color=#FF0000>增加钻石 数量</color>"),
        ("reset_house", "<color=#FF0000>清空家装进度</color>"),
        ("finish_house", "<color=#FF0000>house场景用:完成当前房间</color>"),
        ("goto_room ", "<color=#FF0000>跳到指定房间:</color>"),
        ("changeShopTest", "<color=#C1207E>changeShopTest</color>"),
        ("changeself ", "<color=#C1207E>changeself</color> <color=#38BE0C>propId count (seconds)</color>"),
        ("get_tag", "<color=#800080>查看当前标签</color>"),
        ("reset", "<color=#C1207E>reset</color>"),
        ("clearliveList", "<color=#C1207E>clearliveList</color>"),
        (
            "getChestReward ",
            "<color=#C1207E>getChestReward</color> <color=#38BE0C>类型(star / milestone)</color> <color=#38BE0C>次数</color>"
        ),
        ("playAudio ", "<color=#C1207E>playAudio</color> <color=#38BE0C>音乐名称</color>"),
        ("debug_level ", "<color=#C1207E>下载测试关卡：</color> <color=#38BE0C> url or del</color>"),
        ("match close league ", "match close league <color=#38BE0C>[delayTime]</color>"),
        ("match reset league ", "match reset league <color=#38BE0C>[2019-06-15 20:15]</color>"),
        ("AddCoinToPiggyBank", "<color=#E7E354>金猪：：添加金币</color>"),
        ("taskOnceFinish", "<color=#FF0000>活跃度：：随机完成活跃度任务</color>"),
        ("addJigsawBrush ", "<color=#FF0000>拼图：：增加漂流瓶 数量</color>"),
        ("addJigsawPuzzle ", "<color=#FF0000>拼图：：增加拼图碎片 数量</color>"),
        ("JigsawResetDaily", "<color=#FF0000>拼图：：重置拼图每日领取</color>"),
        ("JigsawResetAll", "<color=#FF0000>拼图：：重置拼图所有属性</color>"),
        ("switch ", "switch <color=#38BE0C>id</color>"),
        ("show user ", "show user <color=#38BE0C>[id]</color>"),
        ("show team ", "show team <color=#38BE0C>[id]</color>"),
        ("search user ", "search user <color=#38BE0C>名字片段</color>"),
        ("search team ", "search team <color=#38BE0C>名字片段</color>"),
        ("adduser ", "adduser <color=#38BE0C>userCount levelStart levelEnd</color>"),
        ("addteam ", "addteam <color=#38BE0C>userId[] teamId</color>"),
        ("changeuser ", "changeuser <color=#38BE0C>id propname count</color>"),
        ("changeCrownLevel", "changeCrownLevel <color=#38BE0C>level</color>"),
        ("match close team_star ", "match close team_star <color=#38BE0C>[delayTime]</color>"),
        ("match reset team_star ", "match reset team_star <color=#38BE0C>[2019-06-15 20:15]</color>"),
        ("match close personal_star ", "match close personal_star <color=#38BE0C>[delayTime]</color>"),
        ("match reset personal_star ", "match reset personal_star <color=#38BE0C>[2019-06-15 20:15]</color>"),
        ("event close treasure_hunt", "event close treasure_hunt <color=#38BE0C>[delayTime]</color>"),
        ("event reset treasure_hunt", "event reset treasure_hunt <color=#38BE0C>[2019-06-15 20:15]</color>"),
        ("event close team_chest", "event close team_chest <color=#38BE0C>[delayTime]</color>"),
        ("event reset team_chest", "event reset team_chest <color=#38BE0C>[2019-06-15 20:15]</color>"),
        ("closeDaily_challenge", "closeDaily_challenge <color=#38BE0C>[delayTime]</color>"),
        ("resetDaily_challenge", "resetDaily_challenge <color=#38BE0C>[id] [count]</color>"),
        ("show server", "<color=#C1207E>show server</color>"),
        ("play_side_level", "<color=#C1207E>play_side_level</color>"),
        ("load_nativefeed_ad ", "<color=#BA7523>loadNativeFeedAd</color>"),
        ("show_nativefeed_ad ", "<color=#BA7523>showNativeFeedAd</color>"),
        ("hide_nativefeed_ad", "<color=#BA7523>hideNativeFeedAd</color>"),
        ("load_banner_ad ", "<color=#4522AA>loadBannerAd</color>"),
        ("show_banner_ad ", "<color=#4522AA>showBannerAd</color>"),
        ("hide_banner_ad", "<color=#4522AA>hideBannerAd</color>"),
        ("setUserCertification ", "<color=#55a15f>实名认证(id,name)</color>"),
        ("resetUserCertification ", "<color=#55a15f>重新实名认证(id,name)</color>"),
        ("getUserCertification", "<color=#55a15f>查询本地缓存用户实名信息</color>"),
        ("updateUserCertification", "<color=#55a15f>通知服务端下发用户信息</color>"),
        ("testAntiAddiction ", "<color=#55a15f>测试防沉迷(是否限制,是否成人,剩余时间)</color>"),
        ("testBIButtonShowAddiction", "<color=#7A00F6>打点压力测试</color>"),
        ("idlescene", "<color=#66bbcc>外围玩法</color>"),
        ("TryJavaCrash", "<color=#7A00F6>崩溃上报测试：运行时</color>"),
        ("TryANRCrash", "<color=#7A00F6>崩溃上报测试：无响应</color>"),
        ("TryNativeCrash", "<color=#7A00F6>崩溃上报测试：原生代码</color>"),
        ("fishborn", "<color=#7A00F6>测试生成鱼</color>"),
    ];
}
