/*
 * Paints a striped border and a thin wooden frame around the rectangle that the game is then drawn
 * into.
 */
using SkiaSharp;

namespace Cubby.Desktop;

/// <summary>The striped wallpaper beside the game, in a window of another shape.</summary>
sealed class Backdrop
{
    const int StripesAcrossGame = 14;

    readonly SKPaint paint = new();

    public void Draw(SKCanvas canvas, SKSizeI window, SKRect game)
    {
        var tone = Palette.Get("teal");
        canvas.Clear(tone.Dark.ToSkia());
        canvas.Save();
        // From here on nothing touches the game's rectangle; only the Clear above covers the whole
        // window.
        canvas.ClipRect(game, SKClipOperation.Difference);
        paint.Color = Colour.Lerp(tone.Dark, tone.Main, 0.15f).ToSkia();
        // A game 700 pixels wide gets stripes of 50; the floor of 1 keeps the loop below moving
        // when the width is 0.
        var stripe = MathF.Max(game.Width / StripesAcrossGame, 1);
        for (var x = 0f; x < window.Width; x += 2 * stripe)
            canvas.DrawRect(x, 0, stripe, window.Height, paint);
        paint.Color = Palette.Get("wood").Dark.ToSkia();
        canvas.DrawRect(SKRect.Inflate(game, stripe / 8, stripe / 8), paint);
        canvas.Restore();
    }
}
