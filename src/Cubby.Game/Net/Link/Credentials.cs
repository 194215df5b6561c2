using System.Text.RegularExpressions;

namespace Cubby.Net;

/// <summary>Keeps credentials out of the log.</summary>
static partial class Credentials
{
    /// <summary>A text without the values of its secret members. It works on broken JSON too, and on JSON within a string.</summary>
    public static string Hide(string? text) => SecretMember().Replace(text ?? "", "$1\"***\"");

    [GeneratedRegex(
        """("(?:token|authorCode|(?:old_)?session_id|password|deviceKey)\\*"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}\]]*)"""
    )]
    private static partial Regex SecretMember();
}
