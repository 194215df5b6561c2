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

    /// <summary>Gets a JSON document; <paramref name="failed"/>, when given, hears why none came, an error status included.</summary>
    public static void HttpGet(string url, Action<Json?> success, Action<string>? failed = null) =>
        Send(
            url,
            null,
            reply => Deliver("httpUtil.httpGet-------", reply, success, failed),
            error => failed?.Invoke(error)
        );

    /// <summary>Posts form fields and reads the answer as <see cref="HttpGet"/> does.</summary>
    public static void HttpPost(
        IEnumerable<KeyValuePair<string, string>> form,
        string url,
        Action<Json?> success,
        Action<string>? failed = null
    ) =>
        Send(
            url,
            new FormUrlEncodedContent(form),
            reply => Deliver("httpUtil.httpPost-------", reply, success, failed),
            error => failed?.Invoke(error)
        );

    static void Deliver(string call, HttpReply reply, Action<Json?> success, Action<string>? failed)
    {
        var error = reply.IsSuccess ? "" : $"HTTP/1.1 {reply.StatusCode}";
        Log.Info(call);
        Log.Info(error);
        Log.Info($"{reply.StatusCode}");
        Log.Info(Credentials.Hide(reply.Body));
        if (reply.IsSuccess)
            success(Json.TryParse(reply.Body));
        else
            failed?.Invoke(error);
    }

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
}
