namespace Cubby.Tools;

/// <summary>The console's commands for the device's services, downloads and windows.</summary>
static class GmDeviceCommands
{
    /// <summary>The level that the packer also keeps as plain text, for "test" to encipher.</summary>
    public const int TestLevel = 501;

    public const string PlainLevelFolder = ResourceManager.BaseSkin + "Levelsnew/";

    /// <summary>Where "test" writes the enciphered test level, under the data folder.</summary>
    public const string EncipheredLevelFolder = "Resources/" + ResourceManager.PackagedLevelFolder;

    // Rows of the list that are accepted and do nothing.
    static readonly IReadOnlyList<string> Idle = ["changeShopTest", "idlescene", "fishborn"];

    static MoxelController Ads => MoxelController.Instance;

    public static Dictionary<string, Action<GmArgs>> Table()
    {
        Dictionary<string, Action<GmArgs>> table = new()
        {
            ["playAudio"] = args => GameSetting.PlayEffect(args.Word(0)),
            ["debug_level"] = args => FetchLevels(args.Word(0)),
            ["popwindow"] = OpenWindow,
            ["test"] = _ => EncipherTestLevel(),
            ["load_nativefeed_ad"] = LoadFeedAd,
            ["show_nativefeed_ad"] = ShowFeedAd,
            ["hide_nativefeed_ad"] = _ => Ads.HideNativeFeedAd(),
            ["load_banner_ad"] = LoadBanner,
            ["show_banner_ad"] = ShowBanner,
            ["hide_banner_ad"] = _ => Ads.HideBannerAd(),
            ["setUserCertification"] = args => Certify("setAntiAddiction", args, SDKInterface.SurveyBean),
            ["resetUserCertification"] = args =>
                Certify("resetAntiAddiction", args, SDKInterface.ResetUserCertification),
            ["getUserCertification"] = _ => SDKInterface.GetUserCertificationInfo(),
            ["updateUserCertification"] = _ => SDKInterface.UpdateUserCertificationInfo(),
            ["testAntiAddiction"] = PostPlayTimeLimit,
        };
        foreach (var test in SDKInterface.CrashTests)
            table[test] = _ => SDKInterface.TryCrashReporterFunction(test);
        foreach (var word in Idle)
            table[word] = _ => { };
        return table;
    }

    /// <summary>Logs in again at the "test" or the "online" server. False when there is no such one.</summary>
    public static bool SwitchServer(string? which)
    {
        var hello = which switch
        {
            "test" => VkConst.ServerTest,
            "online" => VkConst.ServerOnLine,
            _ => null,
        };
        if (hello is null)
            return false;
        SDKBaseInfo.SetServer(hello);
        ShellFacade.Instance.Login(needTimer: false);
        return true;
    }

    /// <summary>Which of the two hello endpoints is used; null when it is neither.</summary>
    public static string? ServerName() =>
        SDKBaseInfo.GetServer() switch
        {
            null => null,
            var hello when hello == VkConst.ServerOnLine => "Server : OnLine",
            var hello when hello == VkConst.ServerTest => "Server : Test",
            _ => null,
        };

    static void FetchLevels(string url)
    {
        if (url == "")
            HallTipWindow.ShowText("Url is Empty!!");
        else if (url == "del")
        {
            Util_DownloadZip.DeleteDir(VkConst.DebugServerLevelDataDir);
            HallTipWindow.ShowText("Debug level clear finish.");
        }
        else
            Util_DownloadZip.Instance.DownloadDebugLevel(url);
    }

    static void OpenWindow(GmArgs args)
    {
        var type = typeof(BaseWindow).Assembly.GetType(args.Word(0) is "" ? "?" : args.Word(0));
        if (
            type is not { IsAbstract: false }
            || !type.IsSubclassOf(typeof(BaseWindow))
            || type.GetConstructor([]) is null
        )
            return;
        ViewFactory.Instance.PopupWindow(type, [.. args.All.Skip(1)]);
    }

    /// <summary>Writes the packaged plain test level enciphered, as a level file to hand on. The game never reads it.</summary>
    static void EncipherTestLevel()
    {
        var file = GlobalFunc.PrefixInt(TestLevel, 4) + ".txt";
        if (Content.ReadText(PlainLevelFolder + file) is not { Length: > 0 } plain)
            return;
        try
        {
            var folder = Path.Combine(GameSettings.Current.DataFolder, EncipheredLevelFolder);
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, file), AES.AESEncrypt(plain) + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The test level was not written: {error.Message}");
        }
    }

    static void LoadFeedAd(GmArgs args)
    {
        if (args.Numbers() is [var x, var y, var width, var height, ..])
            Ads.LoadNativeFeedAd(x, y, width, height);
    }

    static void ShowFeedAd(GmArgs args)
    {
        Log.Info($"GMTool showNativeFeedAd:{string.Join(' ', args.All)}");
        if (args.Numbers() is [var x, var y, ..])
            Ads.ShowNativeFeedAd(x, y);
    }

    static void LoadBanner(GmArgs args)
    {
        if (args.TryInt(0) is { } size)
            Ads.LoadBannerAd((BannerAdSizeType)size);
    }

    static void ShowBanner(GmArgs args)
    {
        Log.Info($"GMTool showBannerAd length:{args.Count}");
        Log.Info($"GMTool showBannerAd params:{args.At(0)}");
        if (args.At(0) is { Length: > 0 } position)
            Ads.ShowBannerAd(position);
    }

    // The arguments are an identity number and a name, so only their count is logged.
    static void Certify(string what, GmArgs args, Action<string, string> send)
    {
        Log.Info($"GMTool {what}:{args.Count}");
        if (args.All is [var id, var name])
            send(id, name);
    }

    static void PostPlayTimeLimit(GmArgs args)
    {
        var record = new Json
        {
            ["onlineTime"] = "1853",
            ["chargeLimitCode"] = "30300",
            ["isHoliday"] = "false",
            ["payLimit"] = "0",
            ["ignore"] = "false",
            ["remainTime"] = args.At(2) ?? "600000",
            ["varified"] = "false",
            ["userId"] = "10608",
            ["limitTime"] = "3600",
            ["citizenId"] = "",
            ["allowCharge"] = "false",
            ["monthAmount"] = "0",
            ["mouthPayLimit"] = "0",
            ["dayAmount"] = "0",
            ["remainingCharge"] = "0",
            ["isLimited"] = args.At(0) == "0" ? "false" : "true",
            ["responseCmd"] = "antiaddiction_userinfo_change",
            ["isAdult"] = args.At(1) == "0" ? "false" : "true",
        };
        SDKNotificationCenter.DefaultCenter.DispatchEventLisener(
            SDKEventType.ANTIADDICTION_USERINFO_CHANGE,
            source: null,
            Spread(record)
        );
    }

    // Laid out as the device writes its callbacks: a member a line, indented by two blanks, " : " after each key. The keys
    // are plain names of our own.
    static string Spread(Json record) =>
        "{\n" + string.Join(",\n", record.Keys.Select(key => $"  \"{key}\" : {record[key]?.ToJson()}")) + "\n}";
}
