using System.Text;

namespace Cubby.Resources;

/// <summary>Downloads level packs, configuration texts and pictures. Each download ends in exactly one callback.</summary>
sealed class Util_DownloadZip : Singleton<Util_DownloadZip>
{
    public const string LevelPackVersionKey = "LevelDataSn";

    const string DownloadFileName = "Leveldata.zip";
    const string OutOfTries = "tryCount Out of range";
    const string ExtractError = "Util_Zip.ExtractZip error:";

    bool isFetchingLevels;

    // The level pack that the server named last, and the version that is being fetched from it.
    string url = "";
    string dataServerDownLevelSn = "";

    /// <summary>How often a pack or a picture is asked for while the link fails; a refusal is never asked again.</summary>
    public int MaxTryCount { get; set; } = 1;

    /// <summary>Installs the pack that the server describes, unless that version is the installed one.</summary>
    public void CheckServerLevelData(Json? pack, string versionKey = LevelPackVersionKey)
    {
        var version = pack?["version"]?.ToString() ?? "";
        if (version == "" || version == Prefs.GetString(versionKey) || pack?["url"]?.ToString() is not { } address)
            return;
        url = address;
        if (url == "")
            Log.Error("server url is null");
        else if (versionKey == LevelPackVersionKey)
        {
            dataServerDownLevelSn = version;
            DownloadLevelData();
        }
    }

    public void DownloadDebugLevel(string url)
    {
        if (url == "")
            return;
        DownloadTo(
            url,
            VkConst.DebugServerLevelDataDir,
            failed: message => HallTipWindow.ShowText($"Download Debug Level Failed::{message} !!"),
            done: () => HallTipWindow.ShowText("Download Debug Level Success.")
        );
    }

    /// <summary>Makes a pack the whole content of a folder, which keeps what it had if anything goes wrong.</summary>
    /// <param name="isPlayed">The pack's levels are the ones played: each that can't be read is left out, so that its
    /// packaged copy serves.</param>
    public void DownloadTo(string url, string folder, Action<string> failed, Action done, bool isPlayed = false)
    {
        var settings = GameSettings.Current;
        folder = Path.TrimEndingDirectorySeparator(folder);
        var staging = folder + ".new";
        var tries = MaxTryCount;
        Background.Run(
            async stopping =>
            {
                var archive = await Fetch(url, tries, settings.DownloadTimeout, stopping);
                SafeFiles.DeleteDir(staging);
                Util_Zip.ExtractZip(archive, staging, settings.PackPassword);
                await File.WriteAllBytesAsync(Path.Combine(staging, DownloadFileName), archive, stopping);
                return isPlayed ? ResourceManager.DropUnreadableLevels(staging, settings) : [];
            },
            SwapIn,
            Fail
        );

        // On the main thread, so that no level is read from half a pack.
        void SwapIn(List<string> leftOut)
        {
            foreach (var level in leftOut)
                Log.Error($"The level pack's file {level} The packaged level serves in its place.");
            try
            {
                SafeFiles.DeleteDir(folder);
                Directory.Move(staging, folder);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Fail(error);
                return;
            }
            done();
        }

        void Fail(Exception error)
        {
            Stage.Guard(() => SafeFiles.DeleteDir(staging));
            failed(Web.IsNetworkError(error) ? $"{OutOfTries}: {error.Message} " : ExtractError + error.Message);
        }
    }

    /// <param name="savePath">Where to keep the picture as a PNG file; empty keeps none.</param>
    public void DownLoadImage(string url, Action<Picture> done, Action<string> failed, string savePath = "")
    {
        var (timeout, tries) = (GameSettings.Current.DownloadTimeout, MaxTryCount);
        Background.Run(
            async stopping =>
            {
                var bytes = await Fetch(url, tries, timeout, stopping);
                var picture = Decode(url, bytes) ?? throw new InvalidDataException("The file is no picture.");
                if (savePath != "")
                    SafeFiles.Write(savePath, picture.ToPng());
                return picture;
            },
            done,
            error =>
            {
                Log.Warning($"{url} unPackDownload Error:{error.Message}");
                failed(
                    Web.IsNetworkError(error) ? OutOfTries
                    : error is HttpRequestException ? "file down error:" + error.Message
                    : ExtractError + error.Message
                );
            }
        );
    }

    // Off the main thread. After the last failed try, the error is that of the link, with the last try's text.
    static async Task<byte[]> Fetch(string url, int tries, TimeSpan timeout, CancellationToken stopping)
    {
        var lastError = "";
        for (var tryCount = 0; tryCount < tries; tryCount++)
        {
            try
            {
                return await Web.Get(url, timeout, stopping);
            }
            catch (HttpRequestException error) when (Web.IsNetworkError(error))
            {
                lastError = error.Message;
            }
        }
        throw new HttpRequestException(lastError);
    }

    // Our own pictures are drawings, which a colon in their name would give tags; a photo is a PNG or JPEG.
    static Picture? Decode(string url, byte[] bytes) =>
        url.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
            ? Picture.FromSvg(
                Path.GetFileNameWithoutExtension(new Uri(url).AbsolutePath),
                Encoding.UTF8.GetString(bytes)
            )
            : Picture.FromEncoded(url, bytes);

    /// <summary>Fetches a text. A failure is only reported to the logs, and an empty text to nobody.</summary>
    public void DownConfigData(string url, Action<string> done)
    {
        var timeout = GameSettings.Current.DownloadTimeout;
        Background.Run(stopping => Web.Get(url, timeout, stopping), Deliver, Report);

        void Deliver(byte[] bytes)
        {
            try
            {
                if (bytes.Length > 0)
                    done(Encoding.UTF8.GetString(bytes));
            }
            catch (Exception error)
            {
                Report(error);
            }
        }

        void Report(Exception error)
        {
            BIClientLog.HOUSE_ROOM_CONFIG_DOWNLOAD_FAIL(url);
            Log.Warning($"Download config Json error: url = {url},{error.Message}");
        }
    }

    /// <summary>
    /// Empties a folder: its files go, but not the pack's own archive at its top, and its folders stay, emptied alike. A
    /// failure stops the walk and is only logged.
    /// </summary>
    public static void DeleteDir(string folder)
    {
        try
        {
            if (!Directory.Exists(folder))
                return;
            File.SetAttributes(folder, FileAttributes.Normal);
            var archive = Path.Combine(folder, DownloadFileName);
            Empty(folder);

            void Empty(string inner)
            {
                foreach (var directory in Directory.GetDirectories(inner))
                    Empty(directory);
                foreach (var file in Directory.GetFiles(inner).Where(file => file != archive))
                {
                    File.Delete(file);
                    Log.Info(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info("delError: " + error.Message);
        }
    }

    /// <summary>Installs the level pack that the server named last, as the version it gave.</summary>
    /// <remarks>The set-up reply and the "package" rule may both announce the pack, moments apart: one fetch serves.</remarks>
    public void DownloadLevelData()
    {
        if (isFetchingLevels || url == "")
            return;
        isFetchingLevels = true;
        var version = dataServerDownLevelSn;
        DownloadTo(
            url,
            VkConst.ServerLevelDataDir,
            failed: message =>
            {
                isFetchingLevels = false;
                Log.Warning("nuPackFail: " + message);
            },
            done: () =>
            {
                isFetchingLevels = false;
                EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_LEVEL_DOWNLOAD_SUCCESS);
                BIClientLog.DOWN_LEVEL_SUCCESS(version);
                Prefs.SetString(LevelPackVersionKey, version);
            },
            isPlayed: true
        );
    }
}
