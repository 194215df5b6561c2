/*
 * Checks the downloads that server settings set off: rule texts named by a URL, and profile
 * photos. A FileServer serves what its Files dictionary holds, so a download is made to fail by
 * leaving the entry out and to succeed by adding it. Each step offers the URL, calls
 * game.RunUntilIdle so that the download ends, and then reads the version stored in layer_info or
 * the size of the sprite.
 */
using System.Text;
using SkiaSharp;

namespace Cubby.Game.Tests;

/// <summary>A version counts only once its download has arrived, so each test fails the download first.</summary>
public sealed class RuleDownloadTests : IDisposable
{
    readonly FileServer server = new();
    readonly TestGame game = TestGame.Blank().LoadModels();

    static LayerConfigModel Config => LayerConfigModel.Instance;

    public void Dispose()
    {
        // The game goes first, so the server outlives the client that downloads from it.
        game.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData(
        "noMovesAd",
        """{ "noMovesAd": { "version": "2", "url": "URL" } }""",
        "local_version",
        "noMovesAd------: newVersion:2 + url: "
    )]
    [InlineData(
        "PlotGameConfig",
        """{ "version": "2", "url": "URL", "plotMark": ["part1"] }""",
        "local_version",
        "<color=yellow>PlotGameConfig------: newVersion:</color>2 + url: "
    )]
    [InlineData(
        "quizConfig",
        """{ "switch": "1", "version": "2", "url": "URL" }""",
        "local_version",
        "<color=yellow>quizConfig------: newVersion:</color>2 + url: "
    )]
    [InlineData(
        "house_game_config",
        """{ "guide_version": 2, "guide_url": "URL", "room_url": "URL" }""",
        "guide_version",
        "======== guide_config : {}"
    )]
    [InlineData(
        "side_house_game_config",
        """{ "version": "2", "side_reward_config_url": "URL" }""",
        "version",
        "======== side_reward_config : {}"
    )]
    public void A_missing_or_damaged_text_is_fetched_again_with_the_next_rule(
        string group,
        string block,
        string versionKey,
        string arrivalLog
    )
    {
        // The house rows need this block to exist before their rule arrives, so an empty one is
        // put in if there is none.
        Config.HouseGameConfig ??= new();
        Assert.NotEqual("2", VersionAfterRule());

        // A download that succeeds but holds a web page instead of JSON must not count either, so
        // the version stays unset and the same rule fetches again.
        server.Files["text"] = Encoding.UTF8.GetBytes("<html>Please log in to this network</html>");
        Assert.NotEqual("2", VersionAfterRule());

        server.Files["text"] = Encoding.UTF8.GetBytes("{}");
        Assert.Equal("2", VersionAfterRule());
        Assert.Contains(game.LogLines, line => line.Contains(arrivalLog));

        string VersionAfterRule()
        {
            // Both URLs of the house row are replaced, so they lead to the same served text.
            SegmentConfigTests.Reply(group, block.Replace("URL", server.Url("text")));
            game.RunUntilIdle();
            // Reads the stored tree, not the one in memory, because a version stored too early
            // would stop the fetch after a restart.
            return Json.Parse(Prefs.GetString("layer_info")).GetString(group, versionKey);
        }
    }

    [Fact]
    public void A_changed_photo_is_fetched_again_until_it_arrives_and_a_withdrawn_one_is_deleted()
    {
        server.Files["photo"] = SquarePng(8);
        Assert.Equal(8, SideAfterOffer(mark: 1));

        // The new mark 2 is offered while the file is gone: the 8 pixel photo stays in use and the
        // mark is not taken as done, so offering mark 2 again below fetches the 16 pixel one.
        server.Files.Clear();
        Assert.Equal(8, SideAfterOffer(mark: 2));

        server.Files["photo"] = SquarePng(16);
        Assert.Equal(16, SideAfterOffer(mark: 2));
        // After the restart the sprite can come only from the data folder, which shows that the
        // new photo was written there.
        game.Restart().LoadModels();
        Assert.Equal(16, PersonalInfoModel.Instance.SetSprites(30, isFrame: false).Size.X);

        // A mark of -1 withdraws the photo, and its file has to go as well.
        SideAfterOffer(mark: -1);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "photo*"));
    }

    // A drawing read back as it came would be no picture after a restart: the file holds the picture as a PNG.
    [Fact]
    public void A_downloaded_drawing_is_kept_as_a_png_and_shown_after_a_restart()
    {
        server.Files["photo.svg"] = Encoding.UTF8.GetBytes(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 24 24"><circle cx="12" cy="12" r="10" fill="#f4484e"/></svg>"""
        );
        var photo = new Json { ["mark"] = 1, ["url"] = server.Url("photo.svg") };
        PersonalInfoModel.Instance.SetServerData(new() { ["photo"] = new Json { ["30"] = photo } });
        game.RunUntilIdle();
        game.Restart().LoadModels();

        // The viewBox of 24 by 24 sets the size of the picture that was stored.
        Assert.Equal(24, PersonalInfoModel.Instance.SetSprites(30, isFrame: false).Size.X);
        // These four bytes open a PNG file, whereas the served SVG text would begin with "<svg".
        Assert.Equal(
            [0x89, (byte)'P', (byte)'N', (byte)'G'],
            File.ReadAllBytes(Path.Combine(game.DataFolder, "photo30"))[..4]
        );
    }

    /// <summary>
    /// Only the side matters to the tests, which tell one photo from another by its width.
    /// </summary>
    static byte[] SquarePng(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    float SideAfterOffer(int mark)
    {
        var photo = new Json { ["mark"] = mark, ["url"] = server.Url("photo") };
        PersonalInfoModel.Instance.SetServerData(new() { ["photo"] = new Json { ["30"] = photo } });
        game.RunUntilIdle();
        return PersonalInfoModel.Instance.SetSprites(30, isFrame: false).Size.X;
    }
}
