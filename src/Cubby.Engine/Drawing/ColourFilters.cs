using SkiaSharp;

namespace Cubby.Engine;

/// <summary>The colour filters behind tints, flashes and greying.</summary>
public static class ColourFilters
{
    public static SKColorFilter Grey { get; } = Create(Colour.White, Colour.Clear, grey: true);

    /// <summary>
    /// Multiplies by a tint, then adds a flash weighted by its alpha. Opacity is left alone. A tint above 1 brightens.
    /// </summary>
    public static SKColorFilter Create(Colour tint, Colour flash, bool grey)
    {
        if (!grey && flash.A <= 0 && MathF.Max(tint.R, MathF.Max(tint.G, tint.B)) <= 1)
            return SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);

        ReadOnlySpan<float> luminance = [0.3f, 0.59f, 0.11f];
        ReadOnlySpan<float> times = [tint.R, tint.G, tint.B];
        ReadOnlySpan<float> plus = [flash.R, flash.G, flash.B];
        const int columns = 5;
        var matrix = new float[4 * columns];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * columns + column] =
                    times[column]
                    * (
                        grey ? luminance[column]
                        : row == column ? 1
                        : 0
                    );
            matrix[row * columns + 4] = plus[row] * flash.A;
        }
        matrix[3 * columns + 3] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
