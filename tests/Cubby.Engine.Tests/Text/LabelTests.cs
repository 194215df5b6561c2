/*
 * Checks how text is broken into lines, styled, shrunk to fit and drawn. The line tests run
 * TextLayout directly and compare its lines, joined with "|", with the expected breaks; Shown
 * turns a line's letters back into text. The fitting and drawing tests go through a Label, and the
 * pictures come from Renderer snapshots of the fixture's Stage. Box widths are mostly measured
 * from sample text, so the cases state what fits and not a number of pixels.
 */
using SkiaSharp;

namespace Cubby.Engine.Tests;

public sealed class LabelTests : WidgetFixture
{
    /// <summary>
    /// Shared by the tests; those that need a smallest size or an ellipsis take a changed copy with
    /// "with".
    /// </summary>
    static readonly TextStyle Wrapping = new() { Size = 20, Wrap = true };

    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("a\n\nb\n", "wide enough", "a||b|")]
    [InlineData("one two three four five six", "one two three four five", "one two three|four five six")]
    [InlineData("one two three four five\nsix", "one two three four five", "one two three four five|six")]
    [InlineData("Team-Truhe", "Team-Tru", "Team-|Truhe")]
    [InlineData("00000", "00", "00|00|0")]
    [InlineData("あいうえおか", "あいう", "あいう|えおか")]
    [InlineData("あいう。えお", "あいう", "あい|う。|えお")]
    [InlineData("まとめて消すとロケットができる", "まとめて消すとロケットが", "まとめて消すと|ロケットができる")]
    [InlineData("あいうえお、かきくけこ", "あいうえお、かきく", "あいうえお、|かきくけこ")]
    [InlineData("あ、いうえおかきくけこ", "あ、いうえおかきく", "あ、いうえおかきく|けこ")]
    [InlineData(
        "空です。ライフはチームの仲間や宝箱からもらえます。",
        "チームの仲間や宝箱からもらえま",
        "空です。ライフはチームの仲間や|宝箱からもらえます。"
    )]
    [InlineData("あい「う」", "あいう", "あい|「う」")]
    [InlineData(
        "ていねいに、お引っ越しをお願いしよう。",
        "ていねいに、お引っ越しをお願",
        "ていねいに、お引っ越しを|お願いしよう。"
    )]
    [InlineData(
        "まあ、すてき！もう立ち上がれないかも。",
        "まあ、すてき！もう立ち上が",
        "まあ、すてき！|もう立ち上がれないかも。"
    )]
    [InlineData(
        "この家を、またお友だちでいっぱいに",
        "この家を、またお友だちで",
        "この家を、また|お友だちでいっぱいに"
    )]
    [InlineData(
        "きょうは\u200bみんなで\u200bあそびたいの。",
        "きょうはみんなであそび",
        "きょうはみんなで|あそびたいの。"
    )]
    [InlineData(
        "あそんだ\u200b日ごとに\u200bプレゼントが\u200bもらえます。7日連続が\u200bいちばん\u200b豪華！",
        "あそんだ日ごとにプレゼントが",
        "あそんだ日ごとに|プレゼントがもらえます。|7日連続がいちばん豪華！"
    )]
    [InlineData("あいうえおかきく\u200bけこ", "あいう", "あいう|えおか|きく|けこ")]
    [InlineData("あい\u200bう。えお", "あいう", "あい|う。|えお")]
    [InlineData("10個の\u200bキューブ", "10個のキュ", "10個の|キューブ")]
    [InlineData("Spiel\u00adfeld\u00adrand", "Spielfeld-", "Spielfeld-|rand")]
    [InlineData("Spiel\u00adfeld\u00adrand", "Spiel-", "Spiel-|feld-|rand")]
    [InlineData("Das ist dein Spiel\u00adfeld", "Das ist dein Spiel-", "Das ist dein|Spielfeld")]
    [InlineData("Ein Spiel\u00adfeld", "Ein Spielfe", "Ein Spiel-|feld")]
    [InlineData(
        "Du verlierst ein Leben, deine Siegesserie und alles, was du für die Tages\u00adchallenge gesammelt hast.",
        "Siegesserie und alles, was du für",
        "Du verlierst ein Leben, deine|Siegesserie und alles, was|du für die Tageschallenge|gesammelt hast."
    )]
    public void Lines_break_where_the_language_allows(string text, string widest, string expected)
    {
        // The box is as wide as the widest text that should fit on one line, and 1 more so that
        // rounding cannot push that text out.
        var box = Label.Measure(widest, Wrapping).X + 1;
        var layout = new TextLayout().Update(text, Wrapping, new(box, 0), true);
        var lines = layout.Lines.ToArray();
        // Matching breaks are not enough: a hyphen drawn at a line's end must fit inside the box
        // as well.
        Assert.All(lines, line => Assert.InRange(line.Width, 0, box));
        Assert.Equal(expected, string.Join('|', lines.Select(line => Shown(layout, line))));
    }

    [Fact]
    public void Evening_out_the_lines_never_adds_a_hyphen()
    {
        // Each try at a narrower width leaves the soft hyphen drawn as a hyphen or not, which must not count in the next.
        const string text = "Schau, was unter Hasels loser Diele lag: ein Messing\u00adschlüssel mit einem Glöckchen!";
        var layout = new TextLayout().Update(text, new() { Size = 32, Wrap = true }, new(600, 0), true);
        Assert.Equal(
            "Schau, was unter Hasels loser|Diele lag: ein Messingschlüssel|mit einem Glöckchen!",
            string.Join('|', layout.Lines.ToArray().Select(line => Shown(layout, line)))
        );
    }

    // What a line shows: a soft hyphen is a hyphen where it ends a line, and a break mark is nothing.
    static string Shown(TextLayout layout, TextLine line) =>
        string.Concat(
                layout
                    .Letters[line.Start..line.End]
                    .ToArray()
                    .Where(letter => letter.Glyph.Shape is not null)
                    .Select(letter =>
                        letter.CodePoint == LineBreaks.SoftHyphen ? "-" : char.ConvertFromUtf32(letter.CodePoint)
                    )
            )
            .TrimEnd();

    [Theory]
    [InlineData("あいう\u200bえお", "あいうえお")]
    [InlineData("Spiel\u00adfeld\u00ad", "Spielfeld")]
    public void Break_marks_are_neither_drawn_nor_measured_on_one_line(string marked, string plain)
    {
        // The same label shows both texts in turn, so place, size and style cannot account for a
        // difference between the pictures.
        var label = Ui.Add(Label.Create(marked, Wrapping, 600, 100)).Require<Label>();
        Assert.Equal(Label.Measure(plain, Wrapping, 600), Label.Measure(marked, Wrapping, 600));
        using var renderer = new Renderer();
        using var withMarks = SKBitmap.FromImage(renderer.Snapshot(Stage));
        label.Text = plain;
        using var without = SKBitmap.FromImage(renderer.Snapshot(Stage));
        // Without white letters in the picture, two empty snapshots would pass the comparison
        // below.
        Assert.Contains(SKColors.White, withMarks.Pixels);
        Assert.Equal(without.Bytes, withMarks.Bytes);
    }

    [Fact]
    public void Tags_nest_and_can_be_switched_off()
    {
        const string text = "<color=#ff0000>a<size=40><color=white>b</color>c</size></color><3>";
        // Six letters remain: a, b, c and the three of "<3>", which is no known tag and stays as
        // text. The inner white ends before c, which goes back to red but keeps size 40 from the
        // tag still open.
        var letters = new TextLayout().Update(text, Wrapping, default, isRich: true).Letters.ToArray();
        var red = Colour.Hex(0xff0000);
        Assert.Equal([red, Colour.White, red, null, null, null], letters.Select(letter => letter.Colour));
        Assert.Equal([20, 40, 40, 20, 20, 20], letters.Select(letter => letter.Size));
        // With tags off, each character of the markup is a letter of its own.
        Assert.Equal(text.Length, new TextLayout().Update(text, Wrapping, default, isRich: false).Letters.Length);
    }

    [Theory]
    [InlineData("もう一度やってみよう！", 0.9f, 1)]
    [InlineData("もう一度やってみよう！もう一度やってみよう！", 0.48f, 2)]
    public void A_text_shrinks_rather_than_leave_a_letter_alone_on_its_last_line(
        string text,
        float share,
        int lineCount
    )
    {
        // Lets the label shrink from 20 down to 10; how far it goes depends on the box.
        var style = Wrapping with { MinSize = 10 };
        // The first text has 11 letters, and 0.9 of its width holds about 9.9, so at full size a
        // scrap would wrap to a second line. The second has 22, and 0.48 holds about 10.6 a line,
        // which would need a third line.
        var label = Label.Create(text, style, Label.Measure(text, style).X * share, 100).Require<Label>();
        var last = label.Layout.Lines[^1];
        Assert.Equal(lineCount, label.LineCount);
        Assert.True(last.End - last.Start > 2, "The last line holds a lone letter.");
    }

    [Fact]
    public void A_text_shrinks_before_it_splits_a_word_and_reports_when_it_cannot_fit()
    {
        var style = Wrapping with { MinSize = 10 };
        var label = Label
            .Create("Einstellungen", style, Label.Measure("Einstellungen", style).X * 0.76f, 100)
            .Require<Label>();
        // The word fits whole at 0.76 of size 20, which is 15.2, so the label settles on 15 and
        // keeps one line.
        Assert.Equal((1, 15f, false), (label.LineCount, label.FittedSize, label.IsClipped));

        label.Text = string.Concat(Enumerable.Repeat("far too long ", 40));
        // Too long even at the smallest size, so the label stays at 10 and reports the clipping.
        Assert.Equal((10f, true), (label.FittedSize, label.IsClipped));

        label.Style = style with { Ellipsis = true };
        // Ending in an ellipsis counts as fitting: the text is cut on purpose and is not reported
        // as clipped.
        Assert.Equal(('…', false), (label.Layout.Letters[^1].CodePoint, label.IsClipped));
    }

    [Fact]
    public void A_kept_picture_looks_like_the_first_drawing_and_neither_allocates()
    {
        var style = new TextStyle { Outline = (Colour.Hex(0x14666e), 4), Shadow = (Colour.Black, 3) };
        // The fractional position puts the label between whole pixels, where a kept picture could
        // easily differ from a direct drawing.
        var label = Ui.Add(Label.Create("12", style).At(0.3f, 0.4f)).Require<Label>();
        using var renderer = new Renderer();
        using var first = SKBitmap.FromImage(renderer.Snapshot(Stage));
        using var kept = SKBitmap.FromImage(renderer.Snapshot(Stage));
        Assert.Contains(SKColors.White, first.Pixels);
        // Compares the pictures byte by byte and lets each colour channel differ by up to 8 of
        // 255.
        Assert.InRange(first.Bytes.Zip(kept.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);

        using var surface = SKSurface.Create(first.Info);
        var canvas = surface.Canvas;
        // Draws 20 frames and counts the bytes allocated in the last ten only, so that the first
        // ten can fill caches and compile code.
        long Allocated(Func<int, string> text)
        {
            var before = 0L;
            for (var frame = 0; frame < 20; frame++)
            {
                before = frame == 10 ? GC.GetAllocatedBytesForCurrentThread() : before;
                label.Text = text(frame);
                renderer.Draw(Stage, canvas, SKRect.Create(Screen.Width, Screen.Height));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, Allocated(_ => "12"));
        // Both texts were drawn during the warm-up, so switching between them must reuse what is
        // kept. The strings are constants, so the test adds no allocations of its own.
        Assert.Equal(0, Allocated(frame => frame % 2 == 0 ? "21" : "12"));
    }
}
