namespace Cubby.Net;

/// <summary>What a web server answered.</summary>
sealed record HttpReply(int StatusCode, string Body)
{
    public bool IsSuccess => StatusCode is >= 200 and < 300;
}

/// <summary>Small HTTP calls. Each ends in one callback, on the main thread.</summary>
static class HttpUtil
{
    const int MaxBodyBytes = 1024 * 1024;

    static readonly HttpClient Client = new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(5) })
    {
        Timeout = TimeSpan.FromSeconds(10),
        MaxResponseContentBufferSize = MaxBodyBytes,
    };

    public static void HttpGet(string url, Action<Json> success, Action<string>? failed = null) =>
        FetchJson("httpGet", url, null, success, failed);

    public static void HttpPost(
        IReadOnlyDictionary<string, string> form,
        string url,
        Action<Json> success,
        Action<string>? failed = null
    ) => FetchJson("httpPost", url, new FormUrlEncodedContent(form), success, failed);

    /// <summary>Posts a body, or gets without one. Any status is an answer; <paramref name="unanswered"/> is told why none came.</summary>
    public static void Send(string url, HttpContent? body, Action<HttpReply> answered, Action<string> unanswered) =>
        Background.Run(
            async stopping =>
            {
                using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url)
                {
                    Content = body,
                };
                using var response = await Client.SendAsync(request, stopping);
                return new HttpReply((int)response.StatusCode, await response.Content.ReadAsStringAsync(stopping));
            },
            answered,
            error => unanswered(error.Message)
        );

    static void FetchJson(string call, string url, HttpContent? body, Action<Json> success, Action<string>? failed)
    {
        Send(url, body, Read, Fail);

        void Read(HttpReply reply)
        {
            Log.Info($"httpUtil.{call}------- {reply.StatusCode} {Credentials.Hide(reply.Body)}");
            if (!reply.IsSuccess)
                Fail($"HTTP status {reply.StatusCode}");
            else if (Json.TryParse(reply.Body) is { } tree)
                success(tree);
            else
                Fail("The answer is not JSON");
        }

        void Fail(string reason)
        {
            Log.Info($"httpUtil.{call}------- {reason}");
            failed?.Invoke(reason);
        }
    }
}
