/*
 * Shows one chapter's data as a card in the album's list. Create makes the panel and attaches this
 * component, OnAttach builds the nodes and keeps those that vary, and ScrollCell fills them from
 * the current row. A tap on the picture goes through LockedChapter, and leaves the album only if
 * the puzzle opened.
 */
namespace Cubby.Lobby;

/// <summary>One chapter of the album: its picture, grey until it is won, and how many of its pieces the player has.</summary>
sealed class ChapterActiveWindow(Action leaveAlbum) : ListCell
{
    static readonly Colour LockedTint = new(0.5f, 0.5f, 0.5f);

    Image centerImage = null!;
    Label title = null!;
    ProgressBar barProgress = null!;
    Node mapLock = null!;
    Node topImage = null!;

    Json Chapter => Row<Json>();
    bool IsActive => Chapter.GetString("type") == "active";

    public static Node Create(Action leaveAlbum) =>
        Kit.Panel(680, 580).Named("chapter").With(new ChapterActiveWindow(leaveAlbum));

    protected override void OnAttach()
    {
        Node.With(
            Kit.Label(Styles.Heading.Sized(40), 560, 56).Named("title_lable").At(0, 232).Bind(out title),
            Kit.Area(400, 406)
                .Named("top_image")
                .At(0, -6)
                .With(
                    Kit.Card(400, 406).Bind(out topImage),
                    new Node("center_image").Sized(372, 372).At(0, 4).With(centerImage = new())
                )
                .OnTap(OnClickImageBtn),
            Kit.Picture("kit/lock", 110).Named("mapLock").Bind(out mapLock),
            Kit.ProgressBar(400, 40).Named("barProgress").At(0, -234).Bind(out barProgress),
            new Node("decoration").With(new DecorationRandom())
        );
        barProgress.Node.Require<Label>().Node.Named("slider_num");
    }

    /// <summary>
    /// Sets each varying part in both directions, so that nothing of an earlier row stays on the
    /// card.
    /// </summary>
    protected override void ScrollCell(int index)
    {
        // A chapter that is not active counts as locked, whatever its "lock" says.
        var isLocked = !IsActive || Chapter.GetBool("lock");
        // Falls back to the raw title when Word has no entry for it.
        title.Text = IsActive
            ? Word.Find(Chapter.GetString("title")) ?? Chapter.GetString("title")
            : Word.GetWord("album_soon");
        centerImage.Picture = IsActive ? ResourceManager.LoadSprite(Chapter.GetString("image")) : null;
        // A locked chapter's frame turns grey, and its picture darker.
        UIMaterial.Put(topImage, isLocked ? ResourceManager.GetUIGrayMaterial() : null);
        centerImage.Colour = isLocked ? LockedTint : Colour.White;
        mapLock.SetActive(isLocked);
        barProgress.Node.SetActive(IsActive);
        barProgress.Show(Chapter.GetInt("bar_count"), Chapter.GetInt("max_count"));
    }

    void OnClickImageBtn()
    {
        // The checks run from left to right, so a chapter that is won or not yet active opens
        // nothing and shows no tip.
        if (IsActive && Chapter.GetBool("lock") && LockedChapter.OpenOrExplain(Chapter.GetString("title")))
            leaveAlbum();
    }
}
