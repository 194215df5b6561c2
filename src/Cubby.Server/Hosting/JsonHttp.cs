namespace Cubby.Server;

/// <summary>HTTP endpoints that take and give a JSON object.</summary>
static class JsonHttp
{
    public const int MaxBodyBytes = 16 * 1024;

    /// <summary>Answers posts to a path. A <see cref="Refusal"/> becomes its code as the status, and {"info": reason}.</summary>
    public static void MapJson(
        this IEndpointRouteBuilder routes,
        string path,
        Func<HttpContext, Args, Task<JsonObject>> answer
    ) =>
        routes.MapPost(
            path,
            async context =>
            {
                try
                {
                    await context.Answer(await answer(context, new(await ReadBody(context))));
                }
                catch (Refusal refusal)
                {
                    context.Response.StatusCode = (int)refusal.Code;
                    await context.Answer(new() { ["info"] = refusal.Message });
                }
            }
        );

    public static Task Answer(this HttpContext context, JsonObject body)
    {
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
        return context.Response.WriteAsync(Wire.Text(body));
    }

    /// <summary>The address by which this client reaches the server, ending in a slash.</summary>
    public static string Origin(this HttpRequest request) => $"{request.Scheme}://{request.Host}{request.PathBase}/";

    static async Task<JsonObject> ReadBody(HttpContext context)
    {
        using var body = new MemoryStream();
        try
        {
            await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        }
        catch (BadHttpRequestException)
        {
            throw new Refusal(Code.BadRequest, "The body is too long or cut off.");
        }
        return Wire.Parse(body.ToArray());
    }
}
