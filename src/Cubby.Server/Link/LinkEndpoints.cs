/*
 * Answers the hello with the socket's URL, and runs each socket from handshake to end. A socket
 * request first takes one of its address's places, then a Connection serves it until it closes or
 * the server stops. Afterwards it is unbound from its user and gives the place back, in that
 * order. Requests share the count of places under a lock.
 */
using System.Net;

namespace Cubby.Server;

/// <summary>The hello, which tells the game where the socket is, and the socket.</summary>
sealed class LinkEndpoints(
    Router router,
    Presence presence,
    NodeAllowance allowance,
    ServerSettings settings,
    TimeProvider time,
    IHostApplicationLifetime lifetime
) : IEndpoints
{
    const string SocketPath = "socket";

    // A game may keep a second, test hello; this server answers it too, so that switching between the two can be tried.
    const string TestHelloPath = "test/game_info";

    readonly Dictionary<IPAddress, int> openSockets = [];

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("game_info", Hello);
        routes.MapGet(TestHelloPath, Hello);
        routes.MapGet(SocketPath, Accept);
    }

    static Task Hello(HttpContext context) =>
        context.Answer(new() { ["host"] = $"ws{context.Request.Origin()["http".Length..]}{SocketPath}" });

    async Task Accept(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        var address = Addresses.Of(context.Connection.RemoteIpAddress);
        if (!TryOpen(address))
        {
            context.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            return;
        }
        try
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var connection = new Connection(socket, context.Request.Origin(), address, allowance, settings, time);
            try
            {
                await connection.Serve(router, lifetime.ApplicationStopping);
            }
            finally
            {
                // A session lost to a newer socket is already null here, so this leaves the newer
                // binding alone.
                presence.Unbind(connection);
            }
        }
        finally
        {
            Close(address);
        }
    }

    bool TryOpen(IPAddress address)
    {
        lock (openSockets)
        {
            var open = openSockets.GetValueOrDefault(address);
            // A refused request adds nothing to the count, so it must not reach Close.
            if (open >= settings.SocketsPerAddress)
                return false;
            openSockets[address] = open + 1;
            return true;
        }
    }

    void Close(IPAddress address)
    {
        lock (openSockets)
            if (--openSockets[address] == 0)
                openSockets.Remove(address);
    }
}
