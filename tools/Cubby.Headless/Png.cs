/*
 * Encodes the picture in memory before it opens the file, so a failed encoding throws and leaves
 * an existing file as it was.
 */
using SkiaSharp;

namespace Cubby.Headless;

/// <summary>Writes pictures to files.</summary>
static class Png
{
    public static void Save(SKImage image, string file)
    {
        // A bare file name resolves against the working directory.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".");
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        File.WriteAllBytes(
            file,
            data?.ToArray() ?? throw new InvalidOperationException($"{file} could not be encoded.")
        );
    }
}
