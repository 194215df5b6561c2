namespace Cubby.Lobby;

/// <summary>Advertises another game of ours. Its parameter says whether the lobby's queue has opened it.</summary>
sealed class HallNewPackageWindow : BaseWindow
{
    const int ShownEvent = 204681154;
    const int ClickedEvent = 204681155;

    // The server's picture is 640 x 700.
    const float PictureWidth = 370;
    const float PictureShape = 700f / 640;

    Image img = null!;
    Label label = null!;
    string openedBy = "";

    public HallNewPackageWindow()
    {
        ViewName = "pupop_newpackage";
        CanCloseBySys = false;
    }

    static LayerConfigModel Segment => LayerConfigModel.Instance;

    public override void OnClickReturnBtn()
    {
        BIClientLog.BI_COMMON(ClickedEvent, openedBy, "close");
        Close();
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "new_game_title",
            onClose: OnClickReturnBtn,
            Kit.Well(Kit.Picture("app/icon", PictureWidth, PictureWidth * PictureShape).Named("img").Bind(out img)),
            Kit.PlayerText(Styles.Body, Kit.ContentWidth, 130).Named("label").Bind(out label),
            Kit.Button("play", ButtonColour.Green, OnClickPlayBtn)
        );

    protected override void OnShow(object?[] args)
    {
        openedBy = args.At<bool>(0) ? "auto" : "click";
        img.Picture = Segment.NewPackageSprite ?? img.Picture;
        // The server names a word of ours, or, for an offer of its own, sends the text itself.
        label.Text = Word.Find(Segment.NewPackageWord) ?? Segment.NewPackageWord;
        BIClientLog.BI_COMMON(ShownEvent, openedBy);
    }

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    void OnClickPlayBtn()
    {
        BIClientLog.BI_COMMON(ClickedEvent, openedBy, "playgame");
        var link = Segment.NewPackageUrl;
        // The link is the server's, and the system would open a file or a program just as readily.
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Error(link == "" ? "new package url is null" : "new package url is no web address");
            return;
        }
        Log.Info("new package download url : " + link);
        PlatformHelper.OpenUrl(address.AbsoluteUri);
    }
}
