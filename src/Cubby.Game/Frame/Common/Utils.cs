using System.Net;
using System.Text;

namespace Cubby.Frame;

/// <summary>The two wrappings of the device's callbacks: URL encoding inside Base64, both over UTF-8.</summary>
static class Utils
{
    /// <exception cref="FormatException">The code is not Base64.</exception>
    public static string Base64Decode(string code) => Encoding.UTF8.GetString(Convert.FromBase64String(code));

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public static string Utf8Decode(string code) => WebUtility.UrlDecode(code);

    public static string Utf8Encode(string text) => WebUtility.UrlEncode(text);
}
