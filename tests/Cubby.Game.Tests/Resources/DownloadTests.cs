/*
 * Runs level pack and bundle downloads against a loopback server and checks what is installed,
 * loaded or refused afterwards. Announce offers the game a level pack; ServeRoom and UpdateBundles
 * put up a manifest with one bundle and fetch it. The first folder of the address picks how the
 * server fails, and Damaged makes broken copies of sound bytes. Downloads and loads finish while
 * the game runs, so each test steps it with RunUntil before it looks at the result.
 */
using System.Text;
using CsCheck;
using Cubby.Pack;

namespace Cubby.Game.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// This room must not be in the packaged manifest, or the tests that expect a refused update
    /// would find it all the same.
    /// </summary>
    const string RoomFile = "Configs/House/fj99.json";

    /// <summary>
    /// A server that never answers costs a test this long, so it is short, yet it must leave time
    /// for a sound local answer.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each has its own server and game.
    /// </summary>
    readonly FileServer server = new();
    readonly TestGame game = TestGame
        .Blank(
            new() { Settings = settings => settings with { DownloadTimeout = Patience, ManifestTimeout = Patience } }
        )
        .LoadModels();

    /// <summary>
    /// The game goes first, as it is the one that may still be asking the server.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Throws when no pack has been installed yet, so the tests that read it install a sound one
    /// first.
    /// </summary>
    static string InstalledLevel => File.ReadAllText(Path.Combine(VkConst.ServerLevelDataDir, "level"));

    static byte[] Pack(string name, string text) =>
        Util_Zip.CreateZip([(name, Encoding.UTF8.GetBytes(text))], VkConst.PackPassword);

    /// <summary>
    /// Gives either the first bytes of the whole, always at least one short, or the whole with one
    /// byte changed. The noise starts at 1 because an XOR with 0 would change nothing: 0x41 with
    /// noise 0x01 becomes 0x40. The input must not be empty.
    /// </summary>
    static Gen<byte[]> Damaged(byte[] whole) =>
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte[1, 255], Gen.Bool)
            .Select(
                (place, noise, isCut) =>
                    isCut ? whole[..place] : [.. whole[..place], (byte)(whole[place] ^ noise), .. whole[(place + 1)..]]
            );

    /// <summary>
    /// The pack is always served under the name pack.zip, so a path that ends otherwise, such as
    /// missing.zip, gets a 404.
    /// </summary>
    void Announce(string version, string path, byte[] pack)
    {
        server.Files["pack.zip"] = pack;
        Util_DownloadZip.Instance.CheckServerLevelData(new Json { ["version"] = version, ["url"] = server.Url(path) });
        // Both conditions are needed: an answer that has arrived but still lies in the mail has
        // not been acted on yet.
        game.RunUntil(() => game.Stage.Background is { IsAnswerDue: false, HasMail: false });
    }

    /// <summary>
    /// The file name is changed only in the manifest's entry, after the bundle is built. The server
    /// finds files by the last part of the path, so "../room.bundle" is served as room.bundle and
    /// it is left to the game to refuse the name.
    /// </summary>
    BundleInfo ServeRoom(string fileName = "room.bundle")
    {
        var (info, file) = Bundle.Build("fj99", [(RoomFile, "sofa"u8.ToArray())], new(GameSettings.Current));
        info = info with { File = fileName };
        server.Files[Path.GetFileName(fileName)] = file;
        server.Files[BundleManifest.FileName] = new BundleManifest([info]).ToBytes();
        return info;
    }

    /// <summary>
    /// The outcome stays null until the callback comes, which tells a failed update from one still
    /// running. The restart follows it, so callers see what a newly started game would use.
    /// </summary>
    bool UpdateBundles(string path = "")
    {
        bool? outcome = null;
        BundleDownloader.Update(server.Url(path), _ => { }, isDone => outcome = isDone);
        game.RunUntil(() => outcome is not null).Restart();
        return outcome == true;
    }

    [Theory]
    [InlineData("pack.zip", "level", "2")]
    [InlineData("slow/pack.zip", "level", "1")]
    [InlineData("cut/pack.zip", "level", "1")]
    [InlineData("missing.zip", "level", "1")]
    [InlineData("pack.zip", "levels/../../escaped", "1")]
    public void A_level_pack_replaces_the_installed_one_only_when_all_of_it_is_sound(
        string path,
        string entry,
        string inForce
    )
    {
        // Each pack's text is its own version number, so one value checks both the installed file
        // and the stored version. The last row's entry climbs out of the level folder, which is
        // why the whole data folder is searched for it.
        Announce("1", "pack.zip", Pack("level", "1"));
        Announce("2", path, Pack(entry, "2"));
        Assert.Equal((inForce, inForce), (InstalledLevel, Prefs.GetString(Util_DownloadZip.LevelPackVersionKey)));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "escaped", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(1, "1")]
    [InlineData(2, "2")]
    public void A_broken_link_is_tried_again_as_often_as_the_tries_allow(int tries, string inForce)
    {
        // The server counts requests by full path, so this sound download does not use up the one
        // broken answer of flaky/pack.zip. With one try version 1 stays; with two the second
        // answer is whole and version 2 goes in.
        Announce("1", "pack.zip", Pack("level", "1"));
        Util_DownloadZip.Instance.MaxTryCount = tries;
        try
        {
            Announce("2", "flaky/pack.zip", Pack("level", "2"));
        }
        finally
        {
            // The count sits on a shared instance, so it is put back even when the test fails.
            Util_DownloadZip.Instance.MaxTryCount = 1;
        }
        Assert.Equal(inForce, InstalledLevel);
    }

    [Fact]
    public void A_damaged_pack_never_leaves_a_damaged_level()
    {
        Announce("1", "pack.zip", Pack("level", "sound"));
        var version = 1;
        // Samples run on one thread, since they share this game, its folder and the version
        // counter. Each is announced under a new version, so it never matches the one before.
        Damaged(Pack("level", "sound"))
            .Sample(
                pack =>
                {
                    Announce($"{++version}", "pack.zip", pack);
                    var levels = Directory
                        .GetFiles(VkConst.ServerLevelDataDir, "*", SearchOption.AllDirectories)
                        .Where(file => !file.EndsWith(".zip"));
                    // There must be exactly one level file, with its full text, whether the
                    // damaged pack was refused or could still be read. The archive lies in the
                    // same folder and is filtered out above.
                    Assert.Equal("sound", File.ReadAllText(Assert.Single(levels)));
                },
                threads: 1
            );
    }

    // Level 20 keeps its packaged copy, level 19 takes the pack's; a pack that opens without the password is none of ours.
    [Fact]
    public void A_pack_leaves_out_a_level_that_can_t_be_read_and_a_pack_without_the_password_is_refused()
    {
        var sound = Encoding.UTF8.GetBytes(LevelSource.Of("| .", 19).Encipher(GameSettings.Current));
        // The error is announced before the pack is offered, since it is logged while Announce
        // runs.
        game.ExpectError("The level pack's file 0020: ");
        Announce(
            "1",
            "pack.zip",
            Util_Zip.CreateZip([("0019.txt", sound), ("0020.txt", "garbage"u8.ToArray())], VkConst.PackPassword)
        );
        // The level inside is a sound one, so only the missing password can be the ground for
        // refusal.
        Announce("2", "pack.zip", Util_Zip.CreateZip([("0021.txt", sound)], password: null!));

        var installed = Directory.GetFiles(VkConst.ServerLevelDataDir).Select(Path.GetFileName).Order();
        Assert.Equal(["0019.txt", "Leveldata.zip"], installed);
        // A pack with one unreadable level still counts as installed, so its version is stored;
        // the refused pack leaves that version alone.
        Assert.Equal("1", Prefs.GetString(Util_DownloadZip.LevelPackVersionKey));
    }

    [Theory]
    [InlineData("", "room.bundle", true, "")]
    [InlineData("slow", "room.bundle", false, "BundleManifest")]
    [InlineData("cut", "room.bundle", false, "BundleManifest")]
    [InlineData("", "../room.bundle", false, "BundleManifest")]
    [InlineData("", "lost.bundle", false, "Bundles")]
    public void A_new_manifest_takes_effect_only_with_all_its_bundles(
        string path,
        string fileName,
        bool isInForce,
        string failedStep
    )
    {
        var info = ServeRoom(fileName);
        // The manifest still names the bundle, so the update gets past its first step and fails at
        // the second.
        if (fileName.StartsWith("lost", StringComparison.Ordinal))
            server.Files.TryRemove(info.File, out _);
        Assert.Equal(isInForce, UpdateBundles(path));
        Assert.Equal(isInForce, ResourceManager02.Instance.HasResourceForDtGen(RoomFile));
        // A name with ".." would have put the file here, one folder above the downloaded bundles.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, "room.bundle")));
        var failures = game.LogLines.Where(line => line.Contains(" failure.Error:")).ToList();
        if (failedStep == "")
            Assert.Empty(failures);
        else
            Assert.Contains($"Downloads {failedStep} failure.Error:", Assert.Single(failures));
    }

    [Fact]
    public void A_damaged_manifest_or_bundle_is_refused_as_such()
    {
        var info = ServeRoom();
        var cipher = new BundleCipher(GameSettings.Current);
        // Any change to a bundle has to be noticed. The comparison with null only turns the caught
        // exception into the bool that Sample wants.
        Damaged(server.Files[info.File])
            .Sample(file => Assert.Throws<InvalidDataException>(() => new Bundle(info, file, cipher)) is not null);
        // A changed manifest may still parse, so no exception is accepted too; any type other than
        // InvalidDataException fails.
        Damaged(server.Files[BundleManifest.FileName])
            .Sample(file => Record.Exception(() => BundleManifest.Parse(file)) is null or InvalidDataException);
    }

    [Fact]
    public void A_bundle_stays_loaded_until_its_last_holder_lets_go()
    {
        ServeRoom();
        // The room's bundle is known only after this update, so it must come before the loads.
        UpdateBundles();
        var (lobby, card, kept) = (new BundlePreload(), new BundlePreload(), 0);
        TaskRunner.Instance.Run(lobby.LoadBundle(["fj99"], () => kept++));
        TaskRunner.Instance.Run(card.LoadBundle(["fj99"], () => kept++));
        game.RunUntil(() => kept == 2);
        // Two holders have loaded the bundle, so the first to let go leaves one and the asset can
        // still be read; the second brings it to none and unloads it.
        card.UnloadBundle();
        Assert.True(ResourceManager02.Instance.IsLoaded("fj99"));
        Assert.Equal("sofa", ResourceManager02.Instance.LoadAsset<string>(RoomFile));
        lobby.UnloadBundle();
        Assert.False(ResourceManager02.Instance.IsLoaded("fj99"));
    }

    // The result names the bundles in the order asked; a failed load takes none, and its holder keeps and calls nothing.
    [Fact]
    public void A_load_of_several_bundles_gives_them_all_or_fails_whole_and_then_calls_nothing()
    {
        var both = ResourceManager02.Instance.LoadBundle("fj1", "fjother");
        game.RunUntil(() => both.IsDone);
        Assert.Equal(
            (1f, "fj1 fjother"),
            (both.Progress, string.Join(' ', both.Result!.Select(bundle => bundle.Name)))
        );
        Assert.Contains("Info: aaaaaaaaa=02 fj1fjother", game.LogLines);

        // fj2 can be loaded and fj404 can't, so the checks below show that the good bundle is let
        // go together with the failed one.
        game.ExpectError("ResourceManager02.LoadBundle== Error::fj2  fj404");
        var (holder, isCalled) = (new BundlePreload(), false);
        var task = TaskRunner.Instance.Run(holder.LoadBundle(["fj2", "fj404"], () => isCalled = true));
        game.RunUntil(() => task.IsDone);
        Assert.False(isCalled);
        Assert.False(ResourceManager02.Instance.IsLoaded("fj2"));
        Assert.Contains(game.LogLines, line => line.Contains("Loads failure.Error:System.IO.FileNotFoundException"));
    }

    // From the bundles only when the manifest maps every path; a room's own text is in no packaged file.
    [Theory]
    [InlineData("Configs/House/fj1.json", true)]
    [InlineData("Configs/House/fj1.json configs/ABStrategy.json", false)]
    public void Assets_load_together_from_the_bundles_only_when_every_path_is_mapped(string paths, bool isFound)
    {
        if (!isFound)
            game.ExpectError("ResourceManager02.LoadAssetAsync<T>== Error::");
        var loading = ResourceManager02.Instance.LoadAssetsAsync<string>(paths.Split(' '));
        game.RunUntil(() => loading.IsDone);
        // The pattern wants a first text that is not empty, so a null or empty result counts as
        // not found.
        Assert.Equal(isFound, loading.Result is [{ Length: > 0 }, ..]);
        Assert.Equal(isFound, loading.Exception is null);
    }

    /// <summary>
    /// Letter case is ignored, but the whole file name counts: fj11.json is not found on the
    /// strength of fj1.json.
    /// </summary>
    [Theory]
    [InlineData("Configs/House/fj1.json", true)]
    [InlineData("configs/house/FJ1.json", true)]
    [InlineData("Configs/House/fj11.json", false)]
    public void A_room_is_present_when_the_manifest_maps_a_path_that_ends_with_its_file(string path, bool isPresent) =>
        Assert.Equal(isPresent, ResourceManager02.Instance.HasResourceForDtGen(path));

    [Fact]
    public void A_bundle_enciphered_some_other_way_gets_no_loader()
    {
        // Only the entry's encryption name is changed, so the refusal comes from that name and not
        // from the file's bytes.
        var info = ServeRoom() with { Encryption = "DES_CBC" };
        var builder = new CustomBundleLoaderBuilderEx(
            new BundleFolders(GameSettings.Current),
            BundleFolders.ReadOnly,
            new BundleCipher(GameSettings.Current)
        );
        var error = Assert.Throws<NotSupportedException>(() => builder.Create(info));
        Assert.Equal("Not support the encryption algorithm 'DES_CBC'.", error.Message);
    }

    [Fact]
    public void The_packaged_bundle_serves_when_its_downloaded_copy_is_damaged()
    {
        var shared = BundleFolders.ReadPackagedManifest().Named("fjother")!;
        // Three bytes under the bundle's own file name stand in the download folder as a damaged
        // copy. The load must report it and still end with the packaged bundle.
        SafeFiles.Write(Path.Combine(game.DataFolder, "Bundles", shared.File), [1, 2, 3]);
        game.ExpectError("is damaged");
        var loading = ResourceManager02.Instance.LoadBundle("fjother");
        game.RunUntil(() => loading.IsDone);
        Assert.Equal("fjother", Assert.Single(loading.Result!).Name);
    }

    [Fact]
    public void Emptying_a_folder_keeps_its_folders_and_the_archive_at_its_top_only()
    {
        var folder = VkConst.DebugServerLevelDataDir;
        string[] files = ["Leveldata.zip", "0012.txt", "b/Leveldata.zip", "b/c/0005.txt"];
        foreach (var file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, file))!);
            File.WriteAllText(Path.Combine(folder, file), file);
        }
        Util_DownloadZip.DeleteDir(folder);
        // The first four values follow the order of the files, the last is the folder b/c:
        // Leveldata.zip stays at the top, goes in b, and the emptied folders remain.
        Assert.Equal(
            [true, false, false, false, true],
            [
                .. files.Select(file => File.Exists(Path.Combine(folder, file))),
                Directory.Exists(Path.Combine(folder, "b/c")),
            ]
        );
    }
}
