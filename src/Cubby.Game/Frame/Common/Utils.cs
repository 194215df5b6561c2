using System.Net;
using System.Text;

namespace Cubby.Frame;

/// <summary>The two wrappings of the device's callbacks: URL encoding inside Base64, over UTF-8 unless named.</summary>
static class Utils
{
    /// <summary>The text that a Base64 code holds, in the named encoding; the code itself when that can't be read.</summary>
    /// <exception cref="FormatException">The code is not Base64.</exception>
    public static string base64Decode(string? code_type, string code)
    {
        var bytes = Convert.FromBase64String(code);
        try
        {
            return EncodingOf(code_type).GetString(bytes);
        }
        catch (Exception failure) when (failure is ArgumentException or DecoderFallbackException)
        {
            return code;
        }
    }

    /// <summary>A text's bytes in the named encoding as Base64; the text itself when it can't be written.</summary>
    public static string base64Encode(string? code_type, string code)
    {
        try
        {
            return Convert.ToBase64String(EncodingOf(code_type).GetBytes(code));
        }
        catch (Exception failure) when (failure is ArgumentException or EncoderFallbackException)
        {
            return code;
        }
    }

    /// <summary>A URL-encoded text, with "+" read as a blank.</summary>
    public static string utf8Decode(string str) => WebUtility.UrlDecode(str);

    /// <summary>A text URL-encoded over UTF-8, with a blank written as "+".</summary>
    public static string utf8Encode(string code) => WebUtility.UrlEncode(code);

    static Encoding EncodingOf(string? name) => string.IsNullOrEmpty(name) ? Encoding.UTF8 : Encoding.GetEncoding(name);
}
