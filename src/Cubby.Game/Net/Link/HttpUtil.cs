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
