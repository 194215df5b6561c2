/*
 * Covers the window that takes a player's name and identity number, and the one that explains a
 * play-time limit. Both are driven through the game's own interface or facade and judged by stored
 * preferences and the texts on screen.
 */
namespace Cubby.Game.Tests;

public sealed class CertificationTests
{
    /// <summary>
    /// The first two numbers differ only in their last character, the check digit; the third is one
    /// character short.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", 0, null)]
    [InlineData("110105194912310021", 1, "certification_refused")]
    [InlineData("11010519491231002", 1, "Setting_certi1")]
    public void Only_an_accepted_number_counts_as_certified(string idNumber, int isStillToDo, string? tip)
    {
        using var game = TestGame.Start().PassStartUp().ExpectError(SDKEventType.SURVEY_BEAN_FAIL);
        game.Open<HallCertificationWindow>();

        game.Wait(0.5).Tap("nameInputField").Type("Li Hua").Tap("idInputField").Type(idNumber).Tap("Submit").Wait(0.2);

        // The default of 1 makes a preference that was never written count as still to do.
        Assert.Equal(isStillToDo, Prefs.GetInt(VkConst.KEY_IS_FIRST_CERTIFICATION, 1));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(idNumber));
        if (tip is not null)
            Assert.Contains(Word.GetWord(tip), game.Texts());
    }

    [Theory]
    [InlineData("""{"varified": true, "isAdult": true}""", null, 0)]
    [InlineData(
        """{"varified": true, "isAdult": true, "remainTime": -1, "resetTime": 86400}""",
        "2030年03月05日0时0分",
        494
    )]
    [InlineData(
        """{"onlineTime": 90, "limitTime": 5400, "remainTime": 90000}""",
        "1分钟，根据国家法规的要求，未实名用户每15天可体验1小时30分钟，您将在1小时后",
        580
    )]
    public void The_limit_window_explains_the_limit_that_applies(string info, string? expected, float height)
    {
        using var game = TestGame.OnWallpaper();
        ShellFacade.Instance.UpdateAntiAddictionInfo(new("", null, info));

        Assert.Equal(expected is not null, ShellFacade.Instance.ShowAntiAddictionInfo());

        // The flag is set in every row, even where no window was shown.
        Assert.Equal(1, Prefs.GetInt(VkConst.ANTIADDICTION_SHOWN));
        if (expected is null)
            return;
        Assert.Contains(game.Texts(), text => text.Contains(expected));
        Assert.Equal(new(607, height), game.NodesNamed("Background").Single().Size);
        // Of the two heights, only the taller 580 has room for the certification button.
        Assert.Equal(height > 494, game.CanTap("BtnCertification"));
    }
}
