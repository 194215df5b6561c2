namespace Cubby.Data;

/// <summary>The profile photos, or the frames: packaged pictures, and downloaded ones that are kept in the data folder.</summary>
/// <param name="type">The list's key in the catalogue, and the start of its files' names.</param>
sealed class PortraitList(PersonalInfoModel catalogue, string type, string lockPrefix, string defaultPicture)
{
    const int WithdrawnMark = -1;

    readonly Dictionary<string, Picture?> downloaded = [];

    public Json Entries => catalogue.Data.EnsureObject(type);

    public string LockKey(string index) => lockPrefix + index;

    public Picture PictureOf(string index)
    {
        var path = Entries.GetString(index, "path").Replace(" ", "");
        return (path == "" ? Downloaded(index) : ResourceManager.LoadSprite(path)) ?? Pictures.Get(defaultPicture);
    }

    /// <summary>Takes this list's part of the server's configuration, and gives the lock keys of the entries that are new.</summary>
    public List<string> Merge(Json? config)
    {
        List<string> added = [];
        foreach (var (index, offered) in config?[type]?.Members ?? [])
        {
            // The key becomes part of a file's name.
            if (index == "" || !index.All(char.IsAsciiDigit) || !offered.IsObject)
                Log.Warning($"Ignoring the server's {type} \"{index}\".");
            else if (offered.GetInt("mark") == WithdrawnMark)
                Withdraw(index);
            else if (Entries[index] is { IsObject: true } entry)
                Update(index, entry, offered);
            else
            {
                Add(index, offered);
                added.Add(LockKey(index));
            }
        }
        return added;
    }

    string FileOf(string index) => Path.Combine(GameSettings.Current.DataFolder, type + index);

    void Add(string index, Json offered)
    {
        var url = offered.GetString("url");
        var entry = Entries[index] = new Json
        {
            ["mark"] = offered.GetString("mark"),
            ["url"] = url,
            ["from"] = offered.GetString("from"),
            ["sn"] = offered.GetString("sn"),
            ["download"] = url == "" && offered.GetBool("download"),
            ["path"] = offered.GetString("path").Replace(" ", ""),
        };
        Download(index, entry, entry["mark"]);
    }

    void Update(string index, Json entry, Json offered)
    {
        if (offered.GetInt("mark") != entry.GetInt("mark"))
            entry.CopyFrom(offered, offered.Keys.Where(key => key != "mark"));
        else if (entry.GetBool("download") && Downloaded(index) is not null)
            return;
        Download(index, entry, offered["mark"]);
    }

    void Withdraw(string index)
    {
        if (!Entries.Remove(index))
            return;
        downloaded.Remove(index);
        if (File.Exists(FileOf(index)))
            Stage.Guard(() => File.Delete(FileOf(index)));
    }

    // The mark is taken only with its picture, so that a download that fails is tried again at the next login.
    void Download(string index, Json entry, Json? mark)
    {
        var url = entry.GetString("url");
        if (url == "")
        {
            entry["mark"] = mark;
            return;
        }
        Util_DownloadZip.Instance.DownLoadImage(
            url,
            picture =>
            {
                downloaded[index] = picture;
                entry["mark"] = mark;
                entry["download"] = true;
                catalogue.Save();
                Log.Info("PersonalInfo--------------------------downLoad success");
            },
            error => Log.Info("PersonalInfo--------------------------down load fail " + error),
            FileOf(index)
        );
    }

    Picture? Downloaded(string index)
    {
        if (!downloaded.TryGetValue(index, out var picture))
            downloaded[index] = picture = Read(FileOf(index));
        return picture;
    }

    static Picture? Read(string file)
    {
        try
        {
            return File.Exists(file) ? Picture.FromEncoded(Path.GetFileName(file), File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
