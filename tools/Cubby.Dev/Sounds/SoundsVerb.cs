/*
 * Runs the `sounds` command in one of two ways. Run measures each playable sound, compares it with
 * the others of its family, and then writes a WAV and a row of figures for those that pass the
 * filter, with pictures if asked. RunMix instead has SoundMix play a recorded game again and
 * treats the result as one long sound. Both hold a blank game open while they work, and share
 * WriteWav and SoundPicture.
 */
using System.CommandLine;
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>
/// Writes each sound and music loop as a 16-bit WAV, through the game's own synthesiser, and prints the figures an ear
/// would want: length, peak, level, loudness against its family's band, offset, head, tail, edges or seam, hiss, and
/// the sound of its family most like it. With --pictures, draws each one too.
/// </summary>
sealed class SoundsVerb : IVerb
{
    const int SheetColumns = 3;
    const int SheetRows = 5;

    public Command Create()
    {
        var folder = new Argument<string>("folder") { Description = "Where to write the WAVs" };
        var filter = new Argument<string>("filter")
        {
            DefaultValueFactory = _ => "",
            Description = "Only sounds with this in their name",
        };
        var pictures = new Option<bool>("--pictures")
        {
            Description =
                "Also draw each sound's waveform, loudness and spectrogram to a PNG, and all of them on contact sheets",
        };
        var mix = new Option<string?>("--mix")
        {
            Description = "Instead, mix again what the output of ./dev play heard, to mix.wav and mix.png",
        };
        var command = new Command("sounds", "Write every sound as a WAV and print its figures")
        {
            folder,
            filter,
            pictures,
            mix,
        };
        command.SetAction(result =>
        {
            // With --mix the filter and --pictures have no effect: the mix is always drawn, and no
            // single sound is written.
            if (result.GetValue(mix) is { } playOutput)
                RunMix(result.GetRequiredValue(folder), playOutput);
            else
                Run(result.GetRequiredValue(folder), result.GetRequiredValue(filter), result.GetValue(pictures));
        });
        return command;
    }

    /// <summary>
    /// The filter narrows what is written, not what is measured, so a sound's nearest likeness is
    /// the same whether or not the other one passes the filter.
    /// </summary>
    static void Run(string folder, string filter, bool pictures)
    {
        using var game = TestGame.Blank();
        Directory.CreateDirectory(folder);
        var names = SoundBook.Playable().Order(StringComparer.Ordinal).ToArray();
        // The order is kept through both parallel steps because measured[i] and likeness[i] must
        // be the same sound; the rows below look them up by one index.
        var measured = names
            .AsParallel()
            .AsOrdered()
            .Select(name => (Name: name, Figures: SoundBook.Measure(name)))
            .ToArray();
        var likeness = measured
            .AsParallel()
            .AsOrdered()
            .Select(sound => new SoundLikeness(sound.Figures.Samples))
            .ToArray();
        // These headings must stay in step with the values joined in the loop below, which are
        // matched to them by position alone.
        Console.WriteLine(
            "name\tfile\tfamily\tseconds\tpeak_db\trms_db\tloud_lufs\theard\ttarget\tdc\thead_ms\ttail_db\tedge\tseam\thigh_db\tmost_alike"
        );
        (string Caption, SKImage Image)[] sheet = pictures
            ?
            [
                .. measured
                    .Where(sound => sound.Name.Contains(filter))
                    .AsParallel()
                    .AsOrdered()
                    .Select(sound =>
                        (
                            sound.Name,
                            SoundPicture.Save(
                                Path.Combine(folder, FileName(sound.Name) + ".png"),
                                sound.Name,
                                sound.Figures,
                                SoundBand.Of(sound.Name)
                            )
                        )
                    ),
            ]
            : [];
        // The index is taken before the filter, so it still points into measured and likeness: if
        // only the third sound passes, its index is 2, not 0.
        foreach (var (index, (name, figures)) in measured.Index().Where(sound => sound.Item.Name.Contains(filter)))
        {
            WriteWav(Path.Combine(folder, FileName(name) + ".wav"), figures.Samples);
            var band = SoundBand.Of(name);
            // Looks for the most similar sound of the same family, those without a band counting
            // as one family. Leaving out the same origin drops the sound itself along with others
            // made from the same source. The cast to int? makes MaxBy answer null when no
            // candidate is left, where a plain int would make it throw.
            var alike = Enumerable
                .Range(0, measured.Length)
                .Where(other => SoundBand.Of(measured[other].Name)?.Family == band?.Family)
                .Where(other => SoundBook.Origin(measured[other].Name) != SoundBook.Origin(name))
                .Select(other => (int?)other)
                .MaxBy(other => likeness[index].To(likeness[other!.Value]));
            Console.WriteLine(
                string.Join(
                    '\t',
                    name,
                    Path.GetFileNameWithoutExtension(SoundBook.Origin(name).Split(':')[0]),
                    band?.Family ?? "-",
                    $"{figures.Seconds:0.00}",
                    $"{SoundFigures.Decibels(figures.Peak):0.0}",
                    $"{figures.Rms:0.0}",
                    $"{figures.Loudness:0.0}",
                    band is null ? "-" : $"{band.Heard(figures.Loudness):0.0}",
                    band is null ? "-" : $"{band.Target:0}",
                    $"{figures.Offset:0.0000}",
                    $"{figures.HeadSeconds * 1000:0}",
                    $"{figures.Tail:0}",
                    figures.Loops ? "-" : $"{figures.Edge:0.000}",
                    figures.Loops ? $"{figures.Seam:0.00}" : "-",
                    $"{figures.High:0}",
                    alike is { } most ? $"{measured[most].Name}:{likeness[index].To(likeness[most]):0.00}" : "-"
                )
            );
        }
        // Fifteen tiles go on a page, so 32 sounds fill sheet-1 and sheet-2 and leave two for
        // sheet-3. Save draws each picture at the same size, so the first tile's size holds for
        // the page. Without --pictures the list is empty and no sheet is written.
        foreach (var (page, tiles) in sheet.Chunk(SheetColumns * SheetRows).Index())
            ContactSheet.Save(
                Path.Combine(folder, $"sheet-{page + 1}.png"),
                tiles,
                tiles[0].Image.Info.Size,
                SheetColumns
            );
        // The thumbnails are ours to dispose of, but only once the sheets that show them are
        // saved.
        foreach (var (_, image) in sheet)
            image.Dispose();
        Console.WriteLine($"wrote {measured.Count(sound => sound.Name.Contains(filter))} sounds to {folder}");
    }

    /// <summary>
    /// A slash in a sound's name would be taken for a folder, so "a/b" becomes "a_b".
    /// </summary>
    static string FileName(string sound) => sound.Replace('/', '_');

    static void RunMix(string folder, string playOutput)
    {
        // Opened before Render, which provides its mixer to Stage.Current.
        using var game = TestGame.Blank();
        Directory.CreateDirectory(folder);
        var mix = SoundMix.Render(playOutput);
        WriteWav(Path.Combine(folder, "mix.wav"), mix.Samples);
        // Only the file is wanted here, so the thumbnail that Save answers is disposed of at once.
        SoundPicture
            .Save(Path.Combine(folder, "mix.png"), $"mix of {Path.GetFileName(playOutput)}", mix, band: null)
            .Dispose();
        Console.WriteLine(
            $"mix: {mix.Seconds:0.0} s, peak {SoundFigures.Decibels(mix.Peak):0.0} dB, loudest 0.4 s {mix.Loudness:0.0} LUFS, "
                + $"rounded off for {SoundMix.SecondsRoundedOff(mix) * 1000:0} ms"
        );
    }

    /// <summary>
    /// Writes a 44-byte header and then the samples, as one channel of 16-bit PCM. BinaryWriter
    /// picks the width of a field by its type, so the casts to short are part of the format:
    /// without one, a two-byte field would take four and shift all that follows.
    /// </summary>
    static void WriteWav(string path, float[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // RIFF counts what comes after this field: the 36 header bytes still to come, and the
        // samples.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Mixer.SampleRate);
        // Bytes per second, then bytes per sample: both follow from one channel of two bytes, and
        // must change with it.
        writer.Write(Mixer.SampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        // Clamping first keeps a sample beyond full scale from wrapping round to the opposite
        // sign. 1 becomes 32767, -1 becomes -32767 and 0.5 becomes 16384.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
