namespace Cubby.Data;

/// <summary>The catalogue of profile photos and frames, and which of them the player has unlocked.</summary>
sealed class PersonalInfoModel : BaseModel<PersonalInfoModel>
{
    readonly PortraitList photos;
    readonly PortraitList frames;

    public PersonalInfoModel()
        : base("personal_info", "Configs/PersonalInfoConfig")
    {
        photos = new(
            this,
            "photo",
            lockPrefix: "p",
            defaultPicture: "images/ui/PersonalInfo/head/personalinfo_head_default"
        );
        frames = new(
            this,
            "frame",
            lockPrefix: "f",
            defaultPicture: "images/ui/PersonalInfo/frame/personalinfo_frame_default"
        );
    }

    /// <summary>New items that the server has yet to be told are locked.</summary>
    Json? UnreportedLocks => Data["canLockData"] is { IsObject: true } locks ? locks : null;

    Json? Locks => Data["newCanLockData"] is { IsObject: true } locks ? locks : null;

    public override void Init()
    {
        base.Init();
        if (Data["photo"] is not { IsObject: true } || Data["frame"] is not { IsObject: true })
            Data = Defaults.Tree?.Clone() ?? new();
        EventManager.Instance.RegisterListener<Json?>("Notice_profile_avatar_config", OnLocksConfirmed, this);
        Save();
    }

    public void Save() => Prefs.SetString(PrefsKey, Data.ToJson(indented: true));

    /// <summary>The photos or the frames, by their index as text.</summary>
    public Json Entries(bool isFrame) => ListOf(isFrame).Entries;

    /// <summary>The picture of a photo or frame; a plain one while there is none to be had.</summary>
    public Picture SetSprites(int index, bool isFrame) => ListOf(isFrame).PictureOf($"{index}");

    /// <summary>A photo that is won in the jigsaw is locked for as long as its chapter is.</summary>
    public bool IsLocked(int index, bool isFrame)
    {
        var entry = Entries(isFrame)[$"{index}"];
        return entry.GetString("from") == VkConst.PersonHeadFrom.Puzzle
            ? UserInfoModel.Instance.ChapterData.GetBool(entry.GetString("sn"), "lock")
            : Locks.GetBool(ListOf(isFrame).LockKey($"{index}"));
    }

    /// <summary>The kind under which a won photo or frame is owed until this store holds it.</summary>
    public const string PortraitKind = "portrait";

    const string PhotoKind = "photo";
    const string FrameKind = "frame";

    /// <summary>
    /// Wins a photo or frame in the step that pays it: the player record owes it, in the same write as the mark of what
    /// paid it, and this store unlocks it once that write is done (<see cref="PrizeClaims"/>). The caller saves the record.
    /// </summary>
    public static void Win(int index, bool isFrame) =>
        PrizeClaims.Owe($"{PortraitKind}:{(isFrame ? FrameKind : PhotoKind)}:{index}");

    /// <summary>Unlocks an owed photo or frame, named as "photo:3" or "frame:2"; again if it is already.</summary>
    public void HandOver(string portrait)
    {
        if (
            portrait.Split(':') is [var kind and (PhotoKind or FrameKind), var number]
            && int.TryParse(number, out var index)
        )
            Grant(index, isFrame: kind == FrameKind);
        else
            Log.Error($"An owed portrait has no such name: {portrait}");
    }

    /// <summary>Unlocks an item and marks it as new. One that the catalogue lacks is ignored.</summary>
    public void Grant(int index, bool isFrame)
    {
        if (Entries(isFrame)[$"{index}"] is not { IsObject: true } entry)
            return;
        var lockKey = ListOf(isFrame).LockKey($"{index}");
        ReportLocks(new Json { [lockKey] = false });
        UnreportedLocks?.Remove(lockKey);
        Locks?[lockKey] = false;
        entry["isNew"] = true;
        Save();
    }

    /// <summary>Merges the server's lists into the catalogue.</summary>
    public void SetServerData(Json? config)
    {
        foreach (var lockKey in photos.Merge(config).Concat(frames.Merge(config)))
            if (Locks is { Count: > 0 } known && !known.ContainsKey(lockKey))
                UnreportedLocks?[lockKey] = true;
        if (UnreportedLocks is { Count: > 0 } unreported)
            ReportLocks(unreported.Clone());
        Save();
    }

    static void ReportLocks(Json locks) =>
        NetworkManager.Instance.Request("profile_avatar_config", new Json { ["config"] = locks });

    PortraitList ListOf(bool isFrame) => isFrame ? frames : photos;

    void OnLocksConfirmed(Json? reply)
    {
        if (reply?["config"] is not { IsObject: true, Count: > 0 } confirmed)
            return;
        Locks?.CopyFrom(confirmed, confirmed.Keys);
        foreach (var lockKey in confirmed.Keys)
            UnreportedLocks?.Remove(lockKey);
        Save();
    }
}
