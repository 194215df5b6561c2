/*
 * Presents a prop with its picture, name, text and gift count, and settles that count in the
 * player's record. OnShow picks the prop, lets ChangeProp work out the count and adjust the record
 * without a notice, then fills the nodes that Layout bound. The claim button closes the window,
 * and OnClose sends the held-back notice and moves the lobby on to its next task. The fields prop
 * and addCount carry the result from showing to closing.
 */
namespace Cubby.Screens;

/// <summary>Introduces a new prop in the lobby. Its parameter is the prop's id.</summary>
sealed class GamePropWindow : BaseWindow
{
    const int UsualCount = 4;
    const float PictureScale = 0.8f;

    /// <summary>The keys of the props' names in this window, which calls the anvil a weight.</summary>
    public static readonly IReadOnlyDictionary<int, string> TitleKeys = new Dictionary<int, string>
    {
        [VkConst.PROP_ID.HAMMER] = "Hammer",
        [VkConst.PROP_ID.GLOVE] = "Shovel",
        [VkConst.PROP_ID.ANVIL] = "Weight",
        [VkConst.PROP_ID.SHUFFLE] = "Shuffle",
    };

    const float PictureSide = 200;

    Label propName = null!;
    Label content = null!;
    Image hammerSpr = null!;
    Label propNum = null!;
    LevelProp prop = LevelProp.All[0];
    int addCount;

    public GamePropWindow() => ViewName = "pupop_prop";

    protected override Node Layout() =>
        ViewRoot.Around(
            Kit.Dialog(
                "NewProp_title",
                onClose: null,
                Kit.Well(Kit.ContentWidth, 280)
                    .With(
                        Kit.Rays(276),
                        Kit.Picture(LevelProp.Hammer.Picture, PictureSide)
                            .Named("hammerSpr")
                            .Scaled(PictureScale)
                            .At(0, 14)
                            .Bind(out hammerSpr),
                        Kit.Label(Styles.Number.Sized(48), 160, 60).Named("propNum").At(0, -88).Bind(out propNum),
                        Effect.Create("glitter").Scaled(2)
                    ),
                Kit.Label(Styles.Heading.Sized(44), Kit.ContentWidth, 56).Named("propName").Bind(out propName),
                Kit.Label(Styles.Body, Kit.ContentWidth).Bind(out content),
                Kit.Button("claim", ButtonColour.Green, Close)
            )
        );

    protected override void OnShow(object?[] args)
    {
        prop = LevelProp.All.First(each => each.Id == args.Required<int>(0));
        // Must follow the choice of prop and precede the texts, since it sets the addCount shown
        // below.
        ChangeProp();
        propName.Text = Word.GetWord(TitleKeys[prop.Id]);
        content.Text = Word.GetWord($"NewProp_{prop.WordStem}_stn");
        hammerSpr.Show(prop.Picture);
        propNum.Text = $"{addCount}";
        GameSetting.PlayEffect("UI_booster_appear");
    }

    protected override void OnClose()
    {
        // Passes the whole gift as shown, not the difference that ChangeProp applied.
        PropHelper.SetPropChangeNotice(prop.Id, addCount);
        HallFacade.Instance.DoNextTask();
    }

    // The record has held the gift from the start, so a plan with another count only has the difference to make up.
    void ChangeProp()
    {
        var config = LayerConfigModel.Instance;
        var rewards = config.NewItemPropRewardCount;
        // The two lists are read in parallel, so equal lengths keep PlaceInPlan a valid index into
        // rewards.
        var hasPlan = rewards.Count == LevelProp.All.Length && config.NewItemInfiniteType.Count == rewards.Count;
        addCount = hasPlan && prop.PlaceInPlan >= 0 ? rewards[prop.PlaceInPlan] : UsualCount;
        // With a StartCount of 5 and a planned 3 the change is -2; a player who has only 1 left
        // loses just that 1, so the count can't fall below zero.
        if (hasPlan)
            PropHelper.ChangePropCountNoNotice(
                prop.Id,
                Math.Max(addCount - prop.StartCount, -PropHelper.GetPropCount(prop.Id))
            );
    }
}
