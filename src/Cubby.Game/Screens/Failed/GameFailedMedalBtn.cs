/*
 * Shows the player's crown in one of two states, chosen by IsWatchCrownAd: at stake, with a button
 * that runs the watchAd callback, or saved, with the booster pictures. Layout builds both states
 * together and fills the node fields and arrays as it goes. SetShowData then only switches those
 * nodes on and off, so it must run after the layout. GameFailedWindow calls it on showing, while a
 * crown is at stake or already saved.
 */
namespace Cubby.Screens;

/// <summary>The crown on the failed window: about to be lost, with the ad that keeps it; or saved, with its boosters.</summary>
sealed class GameFailedMedalBtn(Action watchAd) : ViewComponent
{
    public const string AdName = "AdHangLoseCrown";

    const float TextWidth = 350;
    const int CrownLevels = 3;

    // Three crowns about to be lost, then the same three saved.
    readonly Node[] levelNodes = new Node[6];
    Node failMedalObj = null!;
    Node protectMedalObj = null!;
    Label propCount = null!;
    readonly Image[] boosterImages = new Image[3];

    public void SetShowData()
    {
        var (level, isSaved) = (UserInfoModel.Instance.CrownLevel, GameRunningData.Instance.IsWatchCrownAd);
        // Unsaved crowns sit at 0 to 2 and saved ones at 3 to 5: level 2 gives 1 at stake and 3 +
        // 2 - 1 = 4 once saved. A level outside 1 to 3 gives -1, which matches no index and hides
        // them all.
        var shown = level is >= 1 and <= CrownLevels ? (isSaved ? CrownLevels : 0) + level - 1 : -1;
        foreach (var (index, node) in levelNodes.Index())
            node.SetActive(index == shown);
        failMedalObj.SetActive(!isSaved);
        protectMedalObj.SetActive(isSaved);
        propCount.Text = $"X{level}";
        if (!isSaved)
            BIClientLog.REWARD_AD_BUTTON_SHOW(AdName);
        SetBoosterImages();
    }

    public void SetBoosterImages() => PropHelper.SetBoosterImages(boosterImages);

    protected override Node Layout() =>
        Kit.Card(Kit.ContentWidth, 176)
            .With(
                new Node("crown").At(Anchor.Left, 90, 4).With(LevelNodes()),
                Kit.Column(
                        4,
                        Kit.Text("crown_at_stake", Styles.Heading, TextWidth, 50),
                        Kit.AdButton("crown_keep", watchAd, TextWidth, 88)
                    )
                    .Named("failMedalObj")
                    .At(80, 4)
                    .Bind(out failMedalObj),
                Kit.Column(4, Kit.Text("crown_saved", Styles.Heading, TextWidth, 50), Boosters())
                    .Named("protectMedalObj")
                    .At(80, 4)
                    .Bind(out protectMedalObj)
            );

    /// <summary>
    /// The sequence is lazy, so the array fills only as the caller enumerates it. Index 4 gives 4 %
    /// 3 + 1 = 2 and "whole", the order SetShowData counts on.
    /// </summary>
    IEnumerable<Node> LevelNodes() =>
        levelNodes.Select(
            (_, index) =>
                levelNodes[index] = Kit.Picture(
                        $"screens/crown:{index % CrownLevels + 1}:{(index < CrownLevels ? "cracked" : "whole")}",
                        140
                    )
                    .Named($"levelNodes[{index}]")
                    .Hidden()
        );

    Node Boosters() =>
        Kit.Row(
            6,
            [
                .. boosterImages.Select((_, index) => PropHelper.BoosterImage(76, out boosterImages[index])),
                Kit.Label(Styles.Number, 70, 60).Named("propCount").Bind(out propCount),
            ]
        );
}
