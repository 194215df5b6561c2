namespace Cubby.Lobby;

/// <summary>One photo or frame to choose from, with its tick, its lock, and its marks for new and still loading.</summary>
sealed class HeadPrefab(int index, bool isFrame, Action<int> picked) : ViewComponent
{
    const float Side = 116;

    Node image = null!;
    Node lockObj = null!;
    Node tickObj = null!;
    Node isNewImg = null!;
    bool isLock;

    static PersonalInfoModel Catalogue => PersonalInfoModel.Instance;
    Json? Entry => Catalogue.Entries(isFrame)[$"{index}"];
    bool IsLoading => Entry.GetString("path") == "" && !Entry.GetBool("download");

    /// <summary>A cell for each photo or frame, up to the first number that the catalogue lacks.</summary>
    public static List<Node> CreateAll(bool isFrame, Action<int> picked) =>
        [
            .. Enumerable
                .Range(0, Catalogue.Entries(isFrame).Count)
                .TakeWhile(index => Catalogue.Entries(isFrame).ContainsKey($"{index}"))
                .Select(index =>
                {
                    var cell = new HeadPrefab(index, isFrame, picked);
                    var node = new Node($"{(isFrame ? "frame" : "head")}{index}").With(cell);
                    cell.SetLock(Catalogue.IsLocked(index, isFrame));
                    return node;
                }),
        ];

    /// <summary>Ticks one of the cells below a node, and no other.</summary>
    public static void TickOnly(Node cells, int chosen)
    {
        foreach (var (index, cell) in cells.GetAllInChildren<HeadPrefab>().Index())
            cell.SetTick(index == chosen);
    }

    public void SetTick(bool state)
    {
        if (tickObj.ActiveSelf != state)
            tickObj.SetActive(state);
    }

    /// <summary>Shows the lock over the greyed copy of the picture, or the picture itself.</summary>
    public void SetLock(bool state)
    {
        isLock = state;
        lockObj.SetActive(state);
        image.SetActive(!state);
    }

    protected override Node Layout() =>
        Kit.Area(Side, Side)
            .With(
                Picture("image").Faded(IsLoading ? 0.5f : 1).Bind(out image),
                IsLoading ? Kit.Spinner(56).Named("loadingText") : null,
                new Node("lockObj")
                    .Stretched()
                    .With(LockImage(), Kit.Picture("kit/lock", 48).At(34, -32))
                    .Hidden()
                    .Bind(out lockObj),
                Kit.RedDot(34).Named("isnewImg").At(42, 42).Hidden(!Entry.GetBool("isNew")).Bind(out isNewImg),
                Kit.Picture("kit/knob:paper", 48)
                    .Named("tickObj")
                    .With(Kit.Picture("kit/check", 34))
                    .At(38, -36)
                    .Bind(out tickObj)
            )
            .OnTap(OnClick);

    Node Picture(string name) =>
        new Node(name).Stretched().With(new Image { Picture = Catalogue.SetSprites(index, isFrame) });

    // What stands for the picture while it is locked: a greyed, faded copy.
    Node LockImage()
    {
        var copy = Picture("lockImage").Faded(0.5f);
        copy.IsGrey = true;
        return copy;
    }

    void OnClick()
    {
        if (isLock)
        {
            OnClickLockState(index, isFrame);
            return;
        }
        if (Entry is { } entry && entry.GetBool("isNew"))
        {
            entry["isNew"] = false;
            isNewImg.SetActive(false);
            // A frame's mark is cleared for good at once; a photo's goes with the catalogue's next save.
            if (isFrame)
                Catalogue.Save();
        }
        picked(index);
    }

    /// <summary>Says why a locked cell can't be chosen: its jigsaw, or the picture of that number still loading.</summary>
    public void OnClickLockState(int index, bool isFrame)
    {
        if (Entry.GetString("from") == VkConst.PersonHeadFrom.Puzzle)
            LockedChapter.OpenOrExplain(Entry.GetString("sn"));
        else if (!Catalogue.Entries(isFrame).GetBool($"{index}", "download"))
            HallTipWindow.ShowWord("Pr_tip2");
        else if (isLock)
            HallTipWindow.ShowWord("Pr_tip3");
    }
}
