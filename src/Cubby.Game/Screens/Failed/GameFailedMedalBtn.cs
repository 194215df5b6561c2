namespace Cubby.Screens;

/// <summary>The crown on the failed window: about to be lost, with the ad that keeps it; or saved, with its boosters.</summary>
sealed class GameFailedMedalBtn(Action watchAd) : ViewComponent
{
    public const string AdName = "AdHangLoseCrown";

    const float TextWidth = 350;

    Image crown = null!;
    Node failMedalObj = null!;
    Node protectMedalObj = null!;
    Label propCount = null!;
    readonly Image[] boosterImages = new Image[3];

    public void SetShowData()
    {
        var (level, isSaved) = (UserInfoModel.Instance.CrownLevel, GameRunningData.Instance.IsWatchCrownAd);
        crown.Show($"screens/crown:{level}:{(isSaved ? "whole" : "cracked")}");

        // Three crowns about to be lost, then the same three saved.
        crown.Node.Name = $"levelNodes[{(isSaved ? 3 : 0) + level - 1}]";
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
                Kit.Picture("screens/crown", 140).At(Anchor.Left, 90, 4).Bind(out crown),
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

    Node Boosters() =>
        Kit.Row(
            6,
            [
                .. boosterImages.Select((_, index) => PropHelper.BoosterImage(76, out boosterImages[index])),
                Kit.Label(Styles.Number, 70, 60).Named("propCount").Bind(out propCount),
            ]
        );
}
