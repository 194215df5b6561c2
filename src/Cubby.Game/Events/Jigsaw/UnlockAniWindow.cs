/*
 * Plays a single timed sequence that brings in the ribbon, the framed picture, the chapter's title
 * and the continue button, with effects switched on along the way. Layout leaves these parts
 * hidden or at scale zero, so they stay unseen until the sequence reaches them. OnShow fills in
 * the chapter before it starts the sequence, and OnClose stops it and opens the album. The
 * jigsaw's reward window leads here once a picture has been claimed.
 */
namespace Cubby.Events;

/// <summary>Celebrates a chapter of the album, whose key is its parameter, and then opens the album.</summary>
sealed class UnlockAniWindow : BaseWindow
{
    const float TitleHeight = 290;

    // The base of the show's times; the title and the button take it to grow.
    readonly float timer = 0.4f;

    Node big_title = null!;
    Node content = null!;
    Image finish_image = null!;
    Node title_lable = null!;
    Label textTitle = null!;
    Node ButtonShowAni = null!;
    Node titleAni = null!;
    Node mapAni = null!;
    Node mapTapeAni = null!;
    Node RibbonShowAni = null!;
    Tween? seq;

    /// <summary>
    /// The window's own opening animation is off, since the sequence brings in the parts one by
    /// one.
    /// </summary>
    public UnlockAniWindow() => (WindowAnimation, Mask) = (WindowAnimation.None, 0.85f);

    protected override Node Layout() =>
        Kit.Area()
            .Stretched()
            .With(
                Kit.Rays(900).At(0, -10).Named("titleAni").Hidden().Bind(out titleAni),
                Content()
                    .At(0, -10)
                    .Rotated(-3)
                    .Scaled(0)
                    .With(
                        Effect.Create("glitter").Named("mapAni").Hidden().Bind(out mapAni),
                        Effect.Create("twinkles").Named("mapTapeAni").Hidden().Bind(out mapTapeAni)
                    )
                    .Bind(out content),
                Kit.Ribbon(Kit.Title("Jigsaw_unlocked"), "pink", 620).Named("big_title").Scaled(0).Bind(out big_title),
                new Node("title_lable")
                    .With(Kit.Label(Styles.Cheer.Sized(56), 620, 80).Named("textTitle").Bind(out textTitle))
                    .At(0, -300)
                    .Scaled(0)
                    .Bind(out title_lable),
                new Node("ButtonShowAni")
                    .With(Kit.Button("continue", ButtonColour.Green, Close))
                    .At(0, -440)
                    .Scaled(0)
                    .Bind(out ButtonShowAni),
                Effect
                    .Create("confetti_rain")
                    .Named("RibbonShowAni")
                    .At(Anchor.Top, 0, 20)
                    .Hidden()
                    .Bind(out RibbonShowAni)
            )
            .Named("episode_unclock");

    // The framed picture grows in as one; the chapter's own picture goes into its frame.
    Node Content()
    {
        var frame = JigsawBoard.Framed(462).Named("content");
        // The frame must hold a node named "picture" with an Image on it. The node is renamed
        // here, so a later search for the old name would fail.
        finish_image = frame.Find("picture")!.Named("finish_image").Require<Image>();
        return frame;
    }

    protected override void OnShow(object?[] args)
    {
        // If no chapter is found for the key, the title stays blank and the frame keeps its
        // picture, but the show still plays and the album still opens.
        if (UserInfoModel.Instance.ChapterData[args.At<string>(0) ?? ""] is { } chapter)
        {
            // The chapter's title is looked up as a word key first, and is shown as it stands when
            // there is no such word.
            textTitle.Text = Word.Find(chapter.GetString("title")) ?? chapter.GetString("title");
            finish_image.Picture = ResourceManager.LoadSprite(chapter.GetString("image"));
        }
        GameSetting.PlayEffect("stg_photo_unlocked");
        // With timer at 0.4, the ribbon grows and rises from 0 to 0.4 s and the picture grows from
        // 0.2 to 0.4. The button follows from 0.4 to 0.8 and the title from 0.6 to 0.9, when the
        // last effects start. The inserted times count from the start of the sequence, so a change
        // to timer moves the title and button but not the picture.
        seq = Tween
            .Sequence(Node)
            .Append(big_title.PopIn(timer).OnComplete(() => titleAni.SetActive(true)))
            .Join(big_title.MoveYTo(TitleHeight, timer).SetEase(Ease.OutBack))
            .Insert(0.2f, content.PopIn(0.2f).OnComplete(() => mapAni.SetActive(true)))
            .AppendInterval(0.2f)
            .Insert(timer + 0.2f, title_lable.ScaleTo(1, 0.3f))
            .Insert(timer, ButtonShowAni.ScaleTo(1, timer))
            .OnComplete(() =>
            {
                mapTapeAni.SetActive(true);
                RibbonShowAni.SetActive(true);
            });
    }

    protected override void OnClose()
    {
        // The button can be pressed before the sequence ends, so it is killed here to keep its
        // callbacks from switching on effects in a closed window.
        seq?.Kill();
        ViewFactory.Instance.PopupWindow<ChapterWindow>();
    }
}
