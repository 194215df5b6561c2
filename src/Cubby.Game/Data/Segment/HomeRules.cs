/*
 * Copies a server rule block into the config's trees and hands the same values to GameHouseModel.
 * ApplyMainRooms and ApplySideRooms are the entry points: small settings are copied at once, while
 * large tables go through Fetch, which downloads a text, parses it, lets a callback store it and
 * then saves. Side rewards and dialogues are fetched only when their version differs from the
 * stored one, and that version is stored together with the table. Room tables must also pass a
 * size check against the local asset.
 */
namespace Cubby.Data;

/// <summary>Applies the server's rules for the home, and fetches the tables that they point to.</summary>
sealed class HomeRules(LayerConfigModel config)
{
    static readonly string[] NumberKeys = ["appear_level", "start_level", "diamond_count", "coin_count"];

    static readonly string[] RewardKeys =
    [
        "reward_level",
        "reward_count",
        "master_space",
        "master_reward",
        "star_reward",
        "is_guide_open",
    ];

    const string LogPrefix = "======== ";
    const string RoomsTable = "room_config";
    const string RoomsLog = LogPrefix + RoomsTable;

    static GameHouseModel Home => GameHouseModel.Instance;

    public void ApplyMainRooms(Json block)
    {
        // Without a house tree the whole block is dropped: nothing is fetched and no notice goes
        // out.
        if (config.HouseGameConfig is not { } house)
            return;
        FetchRooms(house, block);
        FetchDialogues(house, block, "guide");
        FetchDialogues(house, block, "chat");
        if (block["room_id_map"] is { } roomIds)
            SetRoomIds(house, roomIds);
        CopySettings(house, block);
        // Must follow CopySettings, which puts the block's amount into the house tree. It is
        // added, not set: 5 held and 20 in the block make 25.
        if (Home.IsInit())
            Home.DiamondCount += house.GetInt("diamond_count");
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_REFRESH_HALL, false);
    }

    public void ApplySideRooms(Json block)
    {
        var side = config.SideHouseGameConfig;
        side["is_open"] = block.GetBool("is_open");
        side["start_count"] = block.GetInt("start_count");
        side.CopyFrom(block, "side_room_id_map", "side_room_config");
        Home.InitSideCoin(side.GetInt("start_count"));
        Home.SetSideRoomIdMap(side["side_room_id_map"]);

        var version = block.GetString("version");
        // Only the download depends on the version; the settings above are applied each time.
        if (side.GetString("version") == version)
            return;
        Fetch(
            block.GetString("side_reward_config_url"),
            "side_reward_config",
            rewards =>
            {
                side["side_reward_config"] = rewards;
                side["version"] = version;
                Home.LayerSideCoinData = rewards;
            }
        );
    }

    static void SetRoomIds(Json house, Json roomIds)
    {
        house["room_id_map"] = roomIds;
        Home.SetRoomIdMap(roomIds);
        // Runs after SetRoomIdMap so that room 0 is looked up in the new map, and only until a
        // room table has arrived.
        if (!house.GetBool("is_get_roomconfig") && Home.GetRealRoomId(0) is { } guideRoom)
            Home.InitGuideRoomConfig(guideRoom);
    }

    static void CopySettings(Json house, Json block)
    {
        house["is_open"] = block.GetBool("isopen");
        // These are written even when the block lacks a key, unlike item_shader_type below, which
        // then keeps its old value.
        foreach (var key in NumberKeys)
            house[key] = block.GetInt(key);
        house.CopyPresentFrom(block, "step_reward");
        house.CopyFrom(block, RewardKeys);
        house["is_hall_arrow_open"] = block.GetBool("is_hall_arrow_open");
        house["hall_arrow_open_level"] = block.GetInt("hall_arrow_open_level");
        if (block.ContainsKey("item_shader_type"))
            house["item_shader_type"] = block.GetString("item_shader_type");
    }

    // A text that is no JSON counts as a failed download.
    void Fetch(string url, string table, Action<Json> apply) =>
        Util_DownloadZip.Instance.DownConfigData(
            url,
            text =>
            {
                // Logged before parsing, so that a text which fails to parse can still be read in
                // the log.
                Log.Info($"{LogPrefix}{table} : {text}");
                apply(Json.Parse(text));
                config.Save();
            }
        );

    // The rooms are fetched with every rule, whatever their version.
    void FetchRooms(Json house, Json block)
    {
        var url = block.GetString("room_url");
        house["room_url"] = url;
        house["room_version"] = house["version"] = (double)block.GetFloat("room_version");
        Log.Info($"{RoomsLog} : {url}");
        var start = Clock.RealTime;
        BIClientLog.HOUSE_ROOM_CONFIG_DOWNLOAD_START(url);
        Fetch(
            url,
            RoomsTable,
            table =>
            {
                // Includes the parsing, since Fetch parses the text before it calls this.
                var seconds = (float)(Clock.RealTime - start);
                if (TryTakeRooms(house, table["room_config"], seconds))
                    BIClientLog.HOUSE_ROOM_CONFIG_DOWNLOAD_SUCCESS(url, seconds);
            }
        );
    }

    // More rooms than this version knows would have no content to show.
    static bool TryTakeRooms(Json house, Json? rooms, float seconds)
    {
        if (rooms is null)
            return false;
        var local = Json.TryParse(ResourceManager02.Instance.LoadAsset<string>("Configs/House/LocalRoomData.json"));
        // A local asset that can't be parsed counts as 0 rooms, so only an empty table would then
        // be taken.
        var knownRooms = local?["room_config"]?.Count ?? 0;
        // Set even if the table is refused below, which also ends the guide room setup in
        // SetRoomIds.
        house["is_get_roomconfig"] = true;
        Log.Info($"{RoomsLog} : downloadSuccess{knownRooms} time : {seconds}");
        // The table is taken whole or not at all: with 12 local rooms, 12 are accepted, while 13
        // leave the old table in place.
        var isTaken = rooms.Count <= knownRooms;
        if (isTaken)
        {
            house["room_config"] = rooms;
            Home.FixRoomId();
            Log.Info($"{RoomsLog} : UseSuccess");
        }
        Log.Info(
            $"houseGameTempData[room_config].Count {house["room_config"]?.Count ?? 0}  svr {rooms.Count} localdef {knownRooms}"
        );
        return isTaken;
    }

    // The version is taken only with its text, so that a download that fails is tried again with the next rule.
    void FetchDialogues(Json house, Json block, string kind)
    {
        var version = block.GetFloat($"{kind}_version");
        // Any difference triggers a fetch, a lower version too. The float is stored as a double,
        // which holds it exactly, so 1.1f still compares equal when read back as a float.
        if (house.GetFloat($"{kind}_version") == version)
            return;
        var url = block.GetString($"{kind}_url");
        house[$"{kind}_url"] = url;
        Fetch(
            url,
            $"{kind}_config",
            dialogues =>
            {
                house[$"{kind}_config"] = dialogues;
                house[$"{kind}_version"] = (double)version;
            }
        );
    }
}
