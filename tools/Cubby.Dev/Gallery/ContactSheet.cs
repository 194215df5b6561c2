/*
 * Lays captioned images out row by row on a grid of equal cells and saves the result as one PNG.
 * Save works out the grid from the tile count, sizes the surface to it, then draws each image with
 * its caption below. It does not dispose the images, which stay the caller's.
 */
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>Many pictures on one sheet, each with its caption.</summary>
static class ContactSheet
{
    const int Gap = 8;
    const int CaptionHeight = 20;

    public static void Save(
        string file,
        IReadOnlyList<(string Caption, SKImage Image)> tiles,
        SKSizeI cell,
        int columns,
        SKColor? backdrop = null
    )
    {
        // Fewer tiles than columns narrow the sheet, and no tiles at all still leave one empty
        // cell.
        columns = Math.Clamp(tiles.Count, 1, columns);
        var pitch = new SKSizeI(cell.Width + Gap, cell.Height + Gap + CaptionHeight);
        // Rounds up: 11 tiles in 5 columns give (11 + 4) / 5 = 3 rows.
        var rows = Math.Max(1, (tiles.Count + columns - 1) / columns);
        using var surface = SKSurface.Create(new SKImageInfo(columns * pitch.Width + Gap, rows * pitch.Height + Gap));
        using var typeface = Content.PathOf("fonts/body.ttf") is { } path
            ? SKTypeface.FromFile(path)
            : SKTypeface.CreateDefault();
        using var font = new SKFont(typeface, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(backdrop ?? new SKColor(0x30, 0x2c, 0x38));

        foreach (var (index, (caption, image)) in tiles.Index())
        {
            // With 5 columns, index 7 lands in column 2 of row 1, both counted from 0.
            var box = SKRect.Create(
                Gap + index % columns * pitch.Width,
                Gap + index / columns * pitch.Height,
                cell.Width,
                cell.Height
            );
            canvas.DrawImage(
                image,
                box.AspectFit(image.Info.Size),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            canvas.DrawText(caption, box.MidX, box.Bottom + 15, SKTextAlign.Center, font, ink);
        }
        using var sheet = surface.Snapshot();
        Png.Save(sheet, file);
    }
}
