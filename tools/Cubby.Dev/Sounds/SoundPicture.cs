/*
 * Draws one measured sound as a single picture: a title and a caption, then three plots of the
 * same width, so that a moment lies at the same x in each. Save owns the canvas and moves one
 * rectangle down it, handing it to each drawing method in turn. Those methods keep nothing between
 * calls, so the layout rests on the height constants and on the order in which Save moves the
 * rectangle. The levels come from SoundFigures and the spectrum from Fft, while a SoundBand, where
 * there is one, adds the target that the loudness is held against.
 */
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>
/// A sound drawn for the eye, since a developer's machine may have no speakers: its waveform, its loudness over time
/// against its family's band, and its spectrogram on a scale of octaves.
/// </summary>
static class SoundPicture
{
    const int Width = 1200;
    const int Margin = 54;
    const int TitleHeight = 56;
    const int WaveHeight = 150;
    const int CurveHeight = 130;
    const int SpectrumHeight = 240;
    const int Gap = 22;
    const int FftSize = 2048;
    /// <summary>
    /// The foot of the spectrum's scale. Octaves are ratios, so the scale can't begin at 0 Hz.
    /// </summary>
    const float LowestHertz = 50;
    const float QuietestDb = -90;
    /// <summary>
    /// The plot runs from here up to 0, so -LoudnessFloor, 60, is also its whole span, by which
    /// DrawLoudness divides.
    /// </summary>
    const float LoudnessFloor = -60;

    static readonly SKColor Paper = SKColor.Parse("fffaf0");
    static readonly SKColor Ink = SKColor.Parse("4a2c2a");
    static readonly SKColor Teal = SKColor.Parse("1f9aa0");
    static readonly SKColor Red = SKColor.Parse("f4484e");
    static readonly SKColor Well = SKColor.Parse("33305e");
    static readonly SKColor[] Heat =
    [
        SKColor.Parse("33305e"),
        SKColor.Parse("6a2fb0"),
        SKColor.Parse("f4484e"),
        SKColor.Parse("ff8a2b"),
        SKColor.Parse("ffe873"),
        SKColor.Parse("fffaf0"),
    ];

    /// <summary>Writes the picture, and answers a copy a third of its size, for a contact sheet.</summary>
    public static SKImage Save(string file, string name, SoundFigures figures, SoundBand? band)
    {
        // Two of the gaps part the plots; the third, with the half margin, is left under the
        // spectrum for the labels of DrawSeconds. It comes to 56 + 150 + 130 + 240 + 66 + 27 = 669
        // pixels.
        var height = TitleHeight + WaveHeight + CurveHeight + SpectrumHeight + 3 * Gap + Margin / 2;
        using var surface = SKSurface.Create(new SKImageInfo(Width, height));
        using var typeface = Content.PathOf("fonts/body.ttf") is { } path
            ? SKTypeface.FromFile(path)
            : SKTypeface.CreateDefault();
        using var title = new SKFont(typeface, 22);
        using var small = new SKFont(typeface, 13);
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var ink = Fill(Ink);
        canvas.DrawText(name, Margin, 30, SKTextAlign.Left, title, ink);
        canvas.DrawText(Caption(figures, band), Margin, 48, SKTextAlign.Left, small, ink);

        var plot = SKRect.Create(Margin, TitleHeight, Width - 2 * Margin, WaveHeight);
        DrawWave(canvas, plot, figures.Samples, small);
        // The place is set before the size, because Bottom must still be that of the plot just
        // drawn; with the new height set first, the gap would come out wrong.
        plot.Location = new(Margin, plot.Bottom + Gap);
        plot.Size = new(plot.Width, CurveHeight);
        DrawLoudness(canvas, plot, figures, band, small);
        plot.Location = new(Margin, plot.Bottom + Gap);
        plot.Size = new(plot.Width, SpectrumHeight);
        DrawSpectrogram(canvas, plot, figures.Samples, small);
        DrawSeconds(canvas, plot, figures.Seconds, small);

        using var image = surface.Snapshot();
        Png.Save(image, file);
        using var thumbnail = SKSurface.Create(new SKImageInfo(Width / 3, height / 3));
        thumbnail.Canvas.DrawImage(
            image,
            SKRect.Create(Width / 3, height / 3),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None)
        );
        // The caller owns this image and must dispose of it; the full-size one goes when the
        // method ends.
        return thumbnail.Snapshot();
    }

    /// <summary>
    /// A loop is judged by its seam and any other sound by its edge, so just one of the two is
    /// shown. The family's target appears only when there is a band.
    /// </summary>
    static string Caption(SoundFigures f, SoundBand? band) =>
        $"{f.Seconds:0.00} s   peak {SoundFigures.Decibels(f.Peak):0.0} dB   loudness {f.Loudness:0.0} LUFS"
        + (band is null ? "" : $" ({band.Family} {band.Target:0} ± {band.Spread:0})")
        + $"   head {f.HeadSeconds * 1000:0} ms   tail {f.Tail:0} dB   above {SoundFigures.HighHertz / 1000:0} kHz {f.High:0} dB"
        + (f.Loops ? $"   seam {f.Seam:0.00}" : $"   edge {f.Edge:0.000}");

    /// <summary>
    /// Each pixel column shows the lowest and highest sample of its share of the sound, so a single
    /// short peak stays visible however long the sound is.
    /// </summary>
    static void DrawWave(SKCanvas canvas, SKRect plot, float[] samples, SKFont font)
    {
        Frame(canvas, plot, "wave", font);
        using var wave = Fill(Teal);
        using var clip = Fill(Red);
        var columns = (int)plot.Width;
        for (var x = 0; x < columns; x++)
        {
            // The product is taken as a long, since 1092 columns times some two million samples no
            // longer fits an int.
            var (from, to) = ((long)x * samples.Length / columns, (long)(x + 1) * samples.Length / columns);
            // Starting from zero ties each column to the middle line, even where its samples all
            // lie on one side of it.
            var (low, high) = (0f, 0f);
            // A sound with fewer samples than columns gives some columns an empty range; they then
            // show the one sample at its start.
            for (var i = from; i < Math.Max(to, from + 1) && i < samples.Length; i++)
                (low, high) = (MathF.Min(low, samples[i]), MathF.Max(high, samples[i]));
            var top = plot.MidY - high * plot.Height / 2;
            var bottom = plot.MidY - low * plot.Height / 2;
            canvas.DrawRect(
                plot.Left + x,
                top,
                1,
                MathF.Max(1, bottom - top),
                MathF.Max(-low, high) >= 1 ? clip : wave
            );
        }
    }

    static void DrawLoudness(SKCanvas canvas, SKRect plot, SoundFigures figures, SoundBand? band, SKFont font)
    {
        Frame(canvas, plot, band is { Volume: < 1 } ? $"loudness at volume {band.Volume}" : "loudness", font);
        // Maps 0 to the top of the plot and -60 to the bottom, so -30 falls halfway. The clamp
        // keeps silence, however low its figure, on the bottom line.
        float Y(float lufs) =>
            plot.Bottom - Math.Clamp(lufs - LoudnessFloor, 0, -LoudnessFloor) / -LoudnessFloor * plot.Height;
        using var line = new SKPaint
        {
            Color = Ink.WithAlpha(60),
            StrokeWidth = 1,
            Style = SKPaintStyle.Stroke,
        };
        using var label = Fill(Ink.WithAlpha(160));
        for (var lufs = -50; lufs <= -10; lufs += 10)
        {
            canvas.DrawLine(plot.Left, Y(lufs), plot.Right, Y(lufs), line);
            canvas.DrawText($"{lufs}", plot.Left - 6, Y(lufs) + 4, SKTextAlign.Right, font, label);
        }
        // The shade reaches the spread both above and below the target: a spread of 3 covers 6 of
        // the 60 units, or 13 of the 130 pixels.
        if (band is not null)
        {
            using var shade = Fill(Teal.WithAlpha(45));
            canvas.DrawRect(
                SKRect.Create(
                    plot.Left,
                    Y(band.Target + band.Spread),
                    plot.Width,
                    2 * band.Spread * plot.Height / -LoudnessFloor
                ),
                shade
            );
        }
        // The step asks for about one value per pixel column, each over a tenth of a second. With
        // a band the values pass through Heard, so that the curve can be compared with the shaded
        // target.
        var curve = figures
            .LoudnessCurve(seconds: 0.1f, step: figures.Seconds / plot.Width)
            .Select(lufs => band?.Heard(lufs) ?? lufs)
            .ToArray();
        using var builder = new SKPathBuilder();
        for (var i = 0; i < curve.Length; i++)
        {
            // Dividing by the curve's own length spreads it over the full width, whatever number
            // of values came back.
            var point = new SKPoint(plot.Left + i * plot.Width / curve.Length, Y(curve[i]));
            if (i == 0)
                builder.MoveTo(point);
            else
                builder.LineTo(point);
        }
        using var path = builder.Detach();
        using var stroke = new SKPaint
        {
            Color = Ink,
            StrokeWidth = 2,
            Style = SKPaintStyle.Stroke,
            IsAntialias = true,
        };
        canvas.DrawPath(path, stroke);
    }

    static void DrawSpectrogram(SKCanvas canvas, SKRect plot, float[] samples, SKFont font)
    {
        var (columns, rows) = ((int)plot.Width, (int)plot.Height);
        var pixels = new SKColor[columns * rows];
        var nyquist = Mixer.SampleRate / 2f;
        for (var x = 0; x < columns; x++)
        {
            var centre = (int)((long)x * samples.Length / columns);
            // The window is centred on the column's moment, so the first columns ask for samples
            // from before the sound begins, and the last from beyond its end.
            var magnitudes = Fft.Magnitudes(samples, centre - FftSize / 2, FftSize);
            for (var y = 0; y < rows; y++)
            {
                // Rows are equal steps of pitch, not of hertz: the top row is close to half the
                // sample rate, the bottom one close to 50 Hz, and the middle lies at the geometric
                // mean of the two.
                var hertz = LowestHertz * MathF.Pow(nyquist / LowestHertz, 1 - (y + 0.5f) / rows);
                // Bin 0 holds the constant offset, not a tone, so it is kept out of the lowest
                // rows.
                var bin = Math.Clamp((int)(hertz / nyquist * magnitudes.Length), 1, magnitudes.Length - 1);
                // Turns -90 dB into 0 and 0 dB into 1, so -45 dB gives 0.5; HeatOf clamps what
                // lies outside.
                var level = (SoundFigures.Decibels(magnitudes[bin]) - QuietestDb) / -QuietestDb;
                pixels[y * columns + x] = HeatOf(level);
            }
        }
        using var bitmap = new SKBitmap(columns, rows) { Pixels = pixels };
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, plot.Left, plot.Top, SKSamplingOptions.Default);
        using var label = Fill(Ink.WithAlpha(160));
        using var line = new SKPaint { Color = Paper.WithAlpha(70), StrokeWidth = 1 };
        foreach (var hertz in new[] { 100, 300, 1000, 3000, 10000 })
        {
            // The inverse of the row formula above. The two must change together, or the lines
            // will no longer mark the right pitch.
            var y = plot.Bottom - MathF.Log(hertz / LowestHertz) / MathF.Log(nyquist / LowestHertz) * plot.Height;
            canvas.DrawLine(plot.Left, y, plot.Right, y, line);
            canvas.DrawText(
                hertz >= 1000 ? $"{hertz / 1000}k" : $"{hertz}",
                plot.Left - 6,
                y + 4,
                SKTextAlign.Right,
                font,
                label
            );
        }
        // Framed last, unlike the other plots, because the image would cover the caption; the
        // light ink is for the dark background.
        Frame(canvas, plot, "spectrum", font, Paper);
    }

    /// <summary>
    /// Blends between neighbouring colours of Heat. A level of 0.5 gives position 2.5, halfway
    /// between the third and fourth colours: red 249, green 105.
    /// </summary>
    static SKColor HeatOf(float level)
    {
        var position = Math.Clamp(level, 0, 1) * (Heat.Length - 1);
        // The index stops at the last but one, so that index + 1 exists. At level 1 the position
        // is 5, which gives index 4 and a share of 1: exactly the last colour.
        var (index, share) = (
            (int)MathF.Min(position, Heat.Length - 2),
            position - MathF.Min(MathF.Floor(position), Heat.Length - 2)
        );
        var (a, b) = (Heat[index], Heat[index + 1]);
        byte Mix(byte from, byte to) => (byte)(from + (to - from) * share);
        return new(Mix(a.Red, b.Red), Mix(a.Green, b.Green), Mix(a.Blue, b.Blue));
    }

    static void DrawSeconds(SKCanvas canvas, SKRect plot, float seconds, SKFont font)
    {
        using var label = Fill(Ink.WithAlpha(160));
        // Longer sounds get wider steps, to keep the labels apart: 30 s is marked every 5 s, 2 s
        // every quarter.
        var step =
            seconds > 20 ? 5
            : seconds > 5 ? 1
            : seconds > 1.5f ? 0.25f
            : 0.1f;
        // The small allowance keeps the last label when the repeated additions have drifted
        // slightly past the end.
        for (var time = 0f; time <= seconds + 1e-3f; time += step)
            canvas.DrawText(
                $"{time:0.##} s",
                plot.Left + time / seconds * plot.Width,
                plot.Bottom + 16,
                SKTextAlign.Center,
                font,
                label
            );
    }

    static void Frame(SKCanvas canvas, SKRect plot, string caption, SKFont font, SKColor? ink = null)
    {
        using var border = new SKPaint
        {
            Color = Well.WithAlpha(120),
            StrokeWidth = 1,
            Style = SKPaintStyle.Stroke,
        };
        canvas.DrawRect(plot, border);
        using var label = Fill((ink ?? Ink).WithAlpha(160));
        canvas.DrawText(caption, plot.Right - 4, plot.Top + 14, SKTextAlign.Right, font, label);
    }

    /// <summary>
    /// Each call makes a new paint, which the caller must dispose of.
    /// </summary>
    static SKPaint Fill(SKColor colour) => new() { Color = colour, IsAntialias = true };
}
