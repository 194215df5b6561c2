namespace Cubby.Events;

/// <summary>Celebrates a chapter of the album, whose key is its parameter, and then opens the album.</summary>
sealed class UnlockAniWindow : BaseWindow
{
    const float PopSeconds = 0.4f;
    const float TitleHeight = 400;

    Node bigTitle = null!;
    Node content = null!;
    Label textTitle = null!;
    Node button = null!;
    Node rays = null!;
    Node ribbons = null!;
    Tween? seq;

    public UnlockAniWindow() => (WindowAnimation, Mask) = (WindowAnimation.None, 0.85f);

    protected override Node Layout() =>
        Kit.Area()
            .Stretched()
            .With(
                Kit.Rays(900).At(0, 40).Hidden().Bind(out rays),
                JigsawBoard.Framed(462).At(0, 40).Rotated(-3).Scaled(0).Bind(out content),
                Kit.Ribbon(Kit.Title("Jigsaw_unlocked"), "pink", 620).Scaled(0).Bind(out bigTitle),
                Kit.Label(Styles.Cheer.Sized(56), 620, 80).At(0, -284).Scaled(0).Bind(out textTitle),
                Kit.Button("continue", ButtonColour.Green, Close).At(0, -430).Scaled(0).Bind(out button),
                Effect.Create("confetti_rain").At(Anchor.Top, 0, 20).Hidden().Bind(out ribbons)
            )
            .Named("episode_unclock");

    protected override void OnShow(object?[] args)
    {
        if (UserInfoModel.Instance.ChapterData[args.At<string>(0) ?? ""] is { } chapter)
        {
            textTitle.Text = Word.Find(chapter.GetString("title")) ?? chapter.GetString("title");
            content.Find("picture")?.Require<Image>().Picture = ResourceManager.LoadSprite(chapter.GetString("image"));
        }
        GameSetting.PlayEffect("stg_photo_unlocked");
        seq = Tween
            .Sequence(Node)
            .Insert(0, bigTitle.PopIn(PopSeconds))
            .Insert(0, bigTitle.MoveYTo(TitleHeight, PopSeconds).SetEase(Ease.OutBack))
            .Insert(0.2f, content.PopIn(0.2f))
            .InsertCallback(PopSeconds, () => rays.SetActive(true))
            .Insert(PopSeconds, button.ScaleTo(1, PopSeconds))
            .Insert(0.6f, textTitle.Node.ScaleTo(1, 0.3f))
            .OnComplete(() => ribbons.SetActive(true));
    }

    protected override void OnClose()
    {
        seq?.Kill();
        ViewFactory.Instance.PopupWindow<ChapterWindow>();
    }
}
