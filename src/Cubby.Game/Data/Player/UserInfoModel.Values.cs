namespace Cubby.Data;

// The record's values by name. Setters don't save. A login may replace any subtree, so don't hold on to one.
sealed partial class UserInfoModel
{
    /// <summary>The part of the record of which the server keeps a copy.</summary>
    public Json Server => Data.EnsureObject("server");

    /// <summary>The part that never leaves the device.</summary>
    public Json Game => Data.EnsureObject("game");

    /// <summary>0 until the first login.</summary>
    public int UserId
    {
        get => GetInt("userId");
        set => Data["userId"] = value;
    }

    public string Name
    {
        get => GetString("name");
        set => Data["name"] = value;
    }

    public int AvatarIndex
    {
        get => GetInt("avatar_index");
        set => Data["avatar_index"] = value;
    }

    public int AvatarFrameIndex
    {
        get => GetInt("avatar_frame_index");
        set => Data["avatar_frame_index"] = value;
    }

    /// <summary>The player has yet to leave a won level.</summary>
    public bool IsNew
    {
        get => GetBool("isnew");
        set => Data["isnew"] = value;
    }

    /// <summary>A credential, so the tree holds it enciphered.</summary>
    public string SessionId
    {
        get => Prefs.Unlock(GetString("session_id"));
        set => Data["session_id"] = Prefs.Lock(value);
    }

    public string UserCountry => GetString("location_name");

    /// <summary>The index of the player's skin folder.</summary>
    public int Skin => GetInt("skin");

    /// <summary>The difficulty group that the server has assigned.</summary>
    public string UserLayer => GetString("userLayer");

    /// <summary>The local day of the last day change. Only <see cref="CheckDayChange"/> advances it.</summary>
    public int TodayTime => GetInt("todayTime");

    /// <summary>The next main level to play.</summary>
    public int CurrentLevel
    {
        get => Server.GetInt("currentLevel");
        set => Server["currentLevel"] = value;
    }

    /// <summary>Change it through <see cref="PropHelper"/>.</summary>
    public int Coins => Items.GetInt(VkConst.PROP_ID_STRING.COIN);

    public int Lives
    {
        get => Server.GetInt("heart");
        set => Server["heart"] = value;
    }

    /// <summary>When the next life began to regenerate, in milliseconds since 1970.</summary>
    public double LastRecoveryTime
    {
        get => Server.GetDouble("lastRecoveryTime");
        set => Server["lastRecoveryTime"] = value;
    }

    /// <summary>When unlimited lives end, in milliseconds since 1970.</summary>
    public double InfiniteStrengthEndTime
    {
        get => Server.GetDouble("infiniteStrengthEndTime");
        set => Server["infiniteStrengthEndTime"] = value;
    }

    public double UnlimitedLivesMillisLeft => Math.Max(0, InfiniteStrengthEndTime - GlobalFuncTime.CurrentTimeMillis());

    /// <summary>The inbox of lives that were received and not yet taken.</summary>
    public Json LiveList => Server.EnsureArray("lives_list");

    /// <summary>Prop counts by id.</summary>
    public Json Items => Server.EnsureObject("items");

    /// <summary>Timed free items by id, each a count by end time.</summary>
    public Json FreeItems => Server.EnsureObject("freeItem");

    /// <summary>The results of won levels that the server has yet to confirm.</summary>
    public Json UnsyncedLevels => Server.EnsureObject("levels");

    public int StarChestStars
    {
        get => Server.GetInt("hallBoxData", "starCount");
        set => Server.EnsureObject("hallBoxData")["starCount"] = value;
    }

    /// <summary>The level at which the level chest opens.</summary>
    public int LevelChestLevel
    {
        get => Server.GetInt("hallBoxData", "level");
        set => Server.EnsureObject("hallBoxData")["level"] = value;
    }

    /// <summary>The crown streak, from 0 to 3.</summary>
    public int CrownLevel
    {
        get => Game.GetInt("crownData", "level");
        set => Game.EnsureObject("crownData")["level"] = value;
    }

    /// <summary>The player's team as the server sent it; null without one.</summary>
    public Json? Team
    {
        get => Game["team"];
        set => Game["team"] = value;
    }

    /// <summary>The part of the story to be read next.</summary>
    public int CurrentPlotPart
    {
        get => Server.GetInt("currentPlotPart");
        set => Server["currentPlotPart"] = value;
    }

    public bool IsCameraGuide
    {
        get => Server.GetBool("isCameraGuide");
        set => Server["isCameraGuide"] = value;
    }

    public Json DifficultyData => Data.EnsureObject("difficultyData");
    public Json PiggyData => Data.EnsureObject("piggyData");
    public Json MedalMatch => Server.EnsureObject("medalMatch");
    public Json MonthActivity => Server.EnsureObject("monthActivity");
    public Json HallHuntData => Server.EnsureObject("hallHuntData");
    public Json TeamChest => Server.EnsureObject("teamChest");
    public Json TeamInviteGuide => Server.EnsureObject("teamInviteGuide");
    public Json ChapterData => Server.EnsureObject("chapterData");

    /// <summary>The reward for updating the game; null when the server never sent one.</summary>
    public Json? UpdateReward => Server["update_reward_config"] is { IsObject: true } reward ? reward : null;
}
