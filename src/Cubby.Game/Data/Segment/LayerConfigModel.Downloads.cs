namespace Cubby.Data;

// What is too large for a rule, and is fetched from an address in it.
sealed partial class LayerConfigModel
{
    public bool NewPackageIsOpen { get; private set; }
    public Picture? NewPackageSprite { get; private set; }
    public string NewPackageWord { get; private set; } = "";
    public string NewPackageUrl { get; private set; } = "";

    /// <summary>How often a day the new-package offer may pop up.</summary>
    public int NewPackageMaxCount { get; private set; }

    /// <summary>Brings the table of last-moves ads up to date.</summary>
    public void CheckAndDownLevelConfig() =>
        FetchIfOutdated(
            "noMovesAd------: newVersion:",
            NoMovesAd,
            NoMovesAd,
            text => Prefs.SetString(NoMovesAdTableKey, text)
        );

    /// <summary>Brings the plot up to date, and opens the parts that the rule names.</summary>
    public void CheckAndDownPlotConfig()
    {
        var rule = PlotGameConfig["layer_config"];
        if (rule.GetString("version") == "")
            return;
        FetchIfOutdated(
            "<color=yellow>PlotGameConfig------: newVersion:</color>",
            PlotGameConfig,
            rule,
            text => PlotGameConfig["plot"] = text
        );

        var user = UserInfoModel.Instance;
        var progress = user.Server.EnsureObject("plotProgress");
        var hasNewParts = false;
        foreach (var mark in rule.GetList("plotMark"))
            hasNewParts |= progress.AddMissing(mark.GetString(), true);
        user.Save();
        if (hasNewParts)
            user.SyncLocalDataToServer();
    }

    /// <summary>Brings the quiz up to date, and opens it unless the player has had this version.</summary>
    public void CheckAndDownQuizConfig()
    {
        var rule = QuizConfig["layer_config"];
        var version = rule.GetString("version");
        if (version == "")
            return;
        FetchIfOutdated(
            "<color=yellow>quizConfig------: newVersion:</color>",
            QuizConfig,
            rule,
            text => QuizConfig["quiz"] = text
        );

        var user = UserInfoModel.Instance;
        user.Server.AddMissing(version, true);
        user.Save();
        user.SyncLocalDataToServer();
    }

    /// <summary>Takes the offer of another game or version: a picture, a text and a link.</summary>
    public void HandelNewPackageData(Json packData)
    {
        NewPackageIsOpen = packData.GetBool("is_open");
        NewPackageWord = packData.GetString("word");
        NewPackageUrl = packData.GetString("download_url");
        NewPackageMaxCount = packData.GetInt("pupop_up");
        if (!NewPackageIsOpen)
            return;
        Util_DownloadZip.Instance.DownLoadImage(
            packData.GetString("pic_url"),
            picture =>
            {
                Log.Info("down load new package Image success");
                NewPackageSprite = picture;
            },
            error => Log.Info("down load new package Image fail " + error)
        );
    }

    public bool CheckCanShowNewPackage() =>
        NewPackageIsOpen && NewPackageSprite is not null && NewPackageUrl != "" && NewPackageWord != "";

    /// <summary>Fetches a rule's text unless the block has that version. Only a whole JSON text replaces the old one.</summary>
    /// <param name="logLine">What the log says before the version and the address of a new text.</param>
    void FetchIfOutdated(string logLine, Json block, Json? rule, Action<string> keep)
    {
        var (version, url) = (rule.GetString("version"), rule.GetString("url"));
        if (version == "" || version == block.GetString("local_version"))
            return;
        Util_DownloadZip.Instance.DownConfigData(
            url,
            text =>
            {
                _ = Json.Parse(text);
                Log.Info($"{logLine}{version} + url: {url}");
                keep(text);
                block["local_version"] = version;
                Save();
            }
        );
    }
}
