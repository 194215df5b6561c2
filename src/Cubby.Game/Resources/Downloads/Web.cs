namespace Cubby.Resources;

/// <summary>Fetches files over HTTP, off the main thread.</summary>
static class Web
{
    const int MaxBytes = 128 * 1024 * 1024;

    static readonly HttpClient Client = new()
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxBytes,
    };

    /// <exception cref="HttpRequestException">With a status code when the server refused; without when the link failed.</exception>
    public static async Task<byte[]> Get(string url, TimeSpan timeout, CancellationToken stopping)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new HttpRequestException($"'{url}' is no web address");

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        limit.CancelAfter(timeout);
        try
        {
            using var response = await Client.GetAsync(address, limit.Token);
            return await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            throw new HttpRequestException("Request timeout");
        }
    }

    /// <summary>Whether an error of <see cref="Get"/> means that no whole answer arrived.</summary>
    public static bool IsNetworkError(Exception error) => error is HttpRequestException { StatusCode: null };
}
