/*
 * Checks that preferences survive restarts, killed processes and damaged files, each test in a
 * temporary folder of its own. Open puts a PreferenceStore into a new Stage, and from then on the
 * static Prefs calls reach that store; disposing the stage closes it, so that the folder can be
 * opened again. The kill test runs WriteUntilKilled in a second process and follows its progress
 * through the round numbers that it prints. FolderHolds looks at the raw bytes on disk, past
 * anything the store keeps in memory.
 */
using System.Diagnostics;
using System.Text;

namespace Cubby.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("cubby-prefs").FullName;

    string StorePath => Path.Combine(folder, PreferenceFile.Name);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Goes on from the stored round, so each new victim continues the count of the one before, and
    /// ends only when the process is killed.
    /// </summary>
    internal static void WriteUntilKilled(string folder)
    {
        using var stage = Open(folder);
        for (var round = Prefs.GetInt("round") + 1; ; round++)
        {
            // The record is set before its round number, so a kill between the two leaves the
            // record one round ahead and never behind.
            Prefs.SetString("record", Record(round));
            Prefs.SetInt("round", round);
            if (round % 20 != 0)
                continue;
            // The number is printed only after the flush, so a printed round is one that the disk
            // must hold. Killed in round 47, the victim has printed 40 last, and the store may
            // have anything from 40 up.
            Prefs.Flush();
            Console.WriteLine(round);
        }
    }

    [Fact]
    public void Values_keep_their_types_across_a_restart()
    {
        using (Open(folder))
        {
            Prefs.SetInt("wiped", 1);
            // Puts "wiped" on disk first, so that DeleteAll has to remove a stored value and not
            // just a pending one.
            Prefs.Flush();
            Prefs.DeleteAll();
            Prefs.SetString("it's", "007 家\0;");
            Prefs.SetInt("int", -7);
            Prefs.SetFloat("float", 0.1f);
            Prefs.SetInt("gone", 1);
            Prefs.Flush();
            // No flush follows, so closing the stage has to save the deletion.
            Prefs.DeleteKey("gone");
        }
        using (Open(folder))
        {
            Assert.Equal(
                ("007 家\0;", -7, 0.1f),
                (Prefs.GetString("it's"), Prefs.GetInt("int"), Prefs.GetFloat("float"))
            );
            // A value read as another type gives the caller's default and is not converted.
            Assert.Equal(("none", 5), (Prefs.GetString("int", "none"), Prefs.GetInt("float", 5)));
            Assert.False(Prefs.HasKey("gone") || Prefs.HasKey("wiped"));
        }
    }

    [Fact]
    public void A_killed_process_leaves_whole_values_and_all_that_it_flushed()
    {
        for (var kill = 0; kill < 4; kill++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(PreferenceStoreTests).Assembly.Location, folder])
            {
                RedirectStandardOutput = true,
            };
            using var victim = Process.Start(start)!;
            int flushed;
            try
            {
                // Waiting for the first printed round makes sure that the victim has the store
                // open before the next line tries to open it too.
                flushed = int.Parse(victim.StandardOutput.ReadLine()!);
                Assert.Contains("Another copy", Assert.Throws<IOException>(() => PreferenceStore.Open(folder)).Message);
                // Waits of 0, 17, 34 and 51 milliseconds let the kills land at different points of
                // the writing.
                Thread.Sleep(kill * 17);
            }
            finally
            {
                // Also runs when an assertion fails, as the victim would otherwise loop on and
                // hold the folder.
                victim.Kill();
                victim.WaitForExit();
            }
            // Reads what was printed after the first line; if that is nothing, the first number
            // stands.
            flushed = victim
                .StandardOutput.ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(int.Parse)
                .LastOrDefault(flushed);

            using var stage = Open(folder);
            var round = Prefs.GetInt("round");
            Assert.InRange(round, flushed, int.MaxValue);
            Assert.Contains(Prefs.GetString("record"), new[] { Record(round), Record(round + 1) });
        }
        // A kill must not be taken for damage, which would have set a file aside.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged*"));
    }

    [Fact]
    public void Changes_reach_the_disk_without_a_flush()
    {
        using var stage = Open(folder);
        Prefs.SetString("key", "unflushed words");
        Assert.True(SpinWait.SpinUntil(() => FolderHolds("unflushed words"), TimeSpan.FromSeconds(20)));
    }

    // A lone change would be on disk well within the wait; one of a group waits for the rest of it.
    [Fact]
    public void Changes_made_together_reach_the_disk_together()
    {
        using var stage = Open(folder);
        Prefs.Together(() =>
        {
            Prefs.SetString("prize", "granted prize");
            Assert.False(SpinWait.SpinUntil(() => FolderHolds("granted prize"), TimeSpan.FromSeconds(1)));
            Prefs.SetString("mark", "paid mark");
        });
        // Waits for the later value only; the earlier one must then be there already.
        Assert.True(SpinWait.SpinUntil(() => FolderHolds("paid mark"), TimeSpan.FromSeconds(20)));
        Assert.True(FolderHolds("granted prize"));
    }

    [Fact]
    public void Each_damaged_file_is_kept_aside_and_the_store_starts_empty()
    {
        using (Open(folder))
            Prefs.SetString("record", Record(1));
        var whole = File.ReadAllBytes(StorePath);
        // Half of the file, all bytes in reverse, and a whole first 4096 bytes followed by zeros
        // at the old length.
        byte[][] damages =
        [
            whole[..(whole.Length / 2)],
            [.. whole.Reverse()],
            [.. whole[..4096], .. new byte[whole.Length - 4096]],
        ];

        foreach (var (index, damaged) in damages.Index())
        {
            File.WriteAllBytes(StorePath, damaged);
            using (Open(folder))
            {
                Assert.False(Prefs.HasKey("record"));
                Prefs.SetInt("fresh", 1);
            }
            using (Open(folder))
                Assert.Equal(1, Prefs.GetInt("fresh"));
            // Index counts from 0 and the kept files from 1. Each holds the damaged bytes
            // unchanged, so a later one has not overwritten an earlier one.
            Assert.Equal(damaged, File.ReadAllBytes($"{StorePath}.damaged{index + 1}"));
        }
    }

    [Fact]
    public void A_secret_is_never_on_disk_in_the_clear_and_is_lost_with_its_key()
    {
        var keyPath = Path.Combine(folder, "secrets.key");
        using (Open(folder))
            Prefs.SetSecret("token", "open sesame");
        Assert.False(FolderHolds("open sesame"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));
        using (Open(folder))
            Assert.Equal("open sesame", Prefs.GetSecret("token"));

        // With a spoiled key the secret reads as empty text, and opening the store still works.
        File.WriteAllText(keyPath, "cut short");
        using (Open(folder))
            Assert.Equal("", Prefs.GetSecret("token"));
    }

    // Long enough to span many pages of the file.
    static string Record(int round) => string.Concat(Enumerable.Repeat($"{round:D8};", 5000));

    static Stage Open(string folder)
    {
        var stage = new Stage();
        stage.Provide(PreferenceStore.Open(folder));
        return stage;
    }

    bool FolderHolds(string text) =>
        Directory
            .GetFiles(folder, PreferenceFile.Name + "*")
            .Any(path =>
            {
                // The store may have the file open for writing, hence the sharing mode. Latin1
                // turns each byte into one character, so binary content can be searched, but only
                // for plain ASCII text.
                using var reader = new StreamReader(
                    File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite),
                    Encoding.Latin1
                );
                return reader.ReadToEnd().Contains(text);
            });
}
