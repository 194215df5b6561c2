namespace Cubby.Resources;

/// <summary>Downloads level packs, configuration texts and pictures.</summary>
sealed class Util_DownloadZip : Singleton<Util_DownloadZip>
{
    // TODO(resources): the downloads.
    public void CheckServerLevelData(Json? pack) { }

    public void DownLoadImage(string url, Action<Picture> done, Action<string> failed, string savePath = "") { }

    public void DownConfigData(string url, Action<string> done) { }
}
