namespace Cubby.Lobby;

/// <summary>One photo or frame to choose from, with its tick, its lock, and its marks for new and still loading.</summary>
sealed class HeadPrefab(int index, bool isFrame, Action<int> picked) : ViewComponent
{
    const float Side = 116;

    Node tickObj = null!;
    Node isNewImg = null!;

    static PersonalInfoModel Catalogue => PersonalInfoModel.Instance;
    Json? Entry => Catalogue.Entries(isFrame)[$"{index}"];
    bool IsLock => Catalogue.IsLocked(index, isFrame);

    /// <summary>A cell for each photo or frame, up to the first number that the catalogue lacks.</summary>
    public static List<Node> CreateAll(bool isFrame, Action<int> picked) =>
        [
            .. Enumerable
                .Range(0, Catalogue.Entries(isFrame).Count)
                .TakeWhile(index => Catalogue.Entries(isFrame).ContainsKey($"{index}"))
                .Select(index =>
                    new Node($"{(isFrame ? "frame" : "head")}{index}").With(new HeadPrefab(index, isFrame, picked))
                ),
        ];

    /// <summary>Ticks one of the cells below a node, and no other.</summary>
    public static void TickOnly(Node cells, int chosen)
    {
        foreach (var (index, cell) in cells.GetAllInChildren<HeadPrefab>().Index())
            cell.tickObj.SetActive(index == chosen);
    }

    protected override Node Layout()
    {
        var isLoading = Entry.GetString("path") == "" && !Entry.GetBool("download");
        var picture = new Node("picture") { IsGrey = IsLock }
            .Stretched()
            .With(new Image { Picture = Catalogue.SetSprites(index, isFrame) });
        return Kit.Area(Side, Side)
            .With(
                picture.Faded(isLoading || IsLock ? 0.5f : 1),
                isLoading ? Kit.Spinner(56) : null,
                IsLock ? Kit.Picture("kit/lock", 48).At(34, -32) : null,
                Kit.RedDot(34).At(42, 42).Hidden(!Entry.GetBool("isNew")).Bind(out isNewImg),
                Kit.Picture("kit/knob:paper", 48).With(Kit.Picture("kit/check", 34)).At(38, -36).Bind(out tickObj)
            )
            .OnTap(OnClick);
    }

    void OnClick()
    {
        if (IsLock)
        {
            OnClickLockState();
            return;
        }
        if (Entry is { } entry && entry.GetBool("isNew"))
        {
            entry["isNew"] = false;
            isNewImg.SetActive(false);
            Catalogue.Save();
        }
        picked(index);
    }

    void OnClickLockState()
    {
        if (Entry.GetString("from") == VkConst.PersonHeadFrom.Puzzle)
            LockedChapter.OpenOrExplain(Entry.GetString("sn"));
        else
            HallTipWindow.ShowWord(Entry.GetBool("download") ? "Pr_tip3" : "Pr_tip2");
    }
}
