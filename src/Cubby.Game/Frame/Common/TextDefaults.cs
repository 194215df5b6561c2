using System.Diagnostics.CodeAnalysis;

namespace Cubby.Frame;

static class TextDefaults
{
    /// <summary>The text, or the fallback when it is missing or empty.</summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? Or(this string? text, string? fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
