using System.Net;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Cubby.Server;

/// <summary>One client's socket. Its frames are handled one after the other, and each gets exactly one reply.</summary>
/// <param name="address">The client's address as the limits count it (<see cref="Addresses.Of"/>).</param>
sealed class Connection(
    WebSocket socket,
    string origin,
    IPAddress address,
    NodeAllowance allowance,
    ServerSettings settings,
    TimeProvider time
)
{
    const int ReadBytes = 4096;
    const int KeptBufferBytes = 16 * 1024;
    const int MaxUnsentFrames = 1024;

    // A long frame counts as many as it holds pieces of this length, which bounds the work that one client can make.
    const int CountedBytes = 4096;

    // A frame over the rate is followed by a pause as long as the rate takes to allow it, up to this many frames' worth:
    // long frames sent over the rate then cost little to read.
    const int MostPausedFrames = 25;

    // An overlong frame is read to its end so that it can be refused, but only up to this many times the limit.
    const int OverlongFactor = 8;

    readonly Channel<byte[]> outbox = Channel.CreateBounded<byte[]>(MaxUnsentFrames);
    readonly TokenBucket rate = new(time, settings.FramesPerSecond, settings.FrameBurst);
    readonly TimeSpan bindPatience = TimeSpan.FromSeconds(settings.SecondsToBind);
    readonly FrameBuffer inbox = new(KeptBufferBytes);
    readonly double framesPerSecond = Math.Max(1, settings.FramesPerSecond);
    TimeSpan overRatePause;
    CancellationTokenSource? ending;
    bool isOverRate;
    Session? session;

    /// <summary>The server's address as this client knows it, ending in a slash.</summary>
    public string Origin => origin;

    /// <summary>The client's, as the limits count it: its work waits in that line for the database.</summary>
    public IPAddress Address => address;

    /// <summary>
    /// Null before the bind, and after the same user has bound another socket. A socket that loses its session has as
    /// long to bind again as a new one.
    /// </summary>
    public Session? Session
    {
        get => session;
        set
        {
            var isLost = session is not null && value is null;
            session = value;
            if (isLost)
                AwaitBind();
        }
    }

    /// <summary>Queues a frame, from any thread. A client that has stopped reading is dropped.</summary>
    public void Send(byte[] frame)
    {
        if (!outbox.Writer.TryWrite(frame))
            socket.Abort();
    }

    public async Task Serve(Router router, CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        this.ending = ending;
        AwaitBind();
        var sending = UntilClosed(() => SendQueued(ending.Token));
        await UntilClosed(async () =>
        {
            while (await AnswerNext(router, ending.Token) is { } reply)
            {
                if (Session is not null)
                    ending.CancelAfter(Timeout.InfiniteTimeSpan);
                await outbox.Writer.WriteAsync(reply, ending.Token);
                // One that sends faster than its rate is read no faster than it.
                if (isOverRate)
                    await Task.Delay(overRatePause, ending.Token);
            }
        });
        AwaitBind();
        outbox.Writer.TryComplete();
        await sending;
        this.ending = null;
        inbox.Dispose();
    }

    // Also the patience for what is left to send once the client has closed its side.
    void AwaitBind()
    {
        try
        {
            ending?.CancelAfter(bindPatience);
        }
        catch (ObjectDisposedException) { }
    }

    async Task UntilClosed(Func<Task> loop)
    {
        try
        {
            await loop();
        }
        catch (Exception error)
            when (error is WebSocketException or OperationCanceledException or ChannelClosedException or IOException)
        {
            outbox.Writer.TryComplete();
            socket.Abort();
        }
    }

    async Task SendQueued(CancellationToken ending)
    {
        await foreach (var frame in outbox.Reader.ReadAllAsync(ending))
            await socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, ending);
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, ending);
    }

    /// <summary>Reads a frame and gives its reply, or null when the connection is to end.</summary>
    async Task<byte[]?> AnswerNext(Router router, CancellationToken ending)
    {
        inbox.Clear();
        var length = 0L;
        ValueWebSocketReceiveResult piece;
        do
        {
            piece = await socket.ReceiveAsync(inbox.Room(ReadBytes), ending);
            length += piece.Count;
            if (piece.MessageType == WebSocketMessageType.Close || length / OverlongFactor > settings.MaxFrameBytes)
                return null;
            if (length <= settings.MaxFrameBytes)
                inbox.Advance(piece.Count);
        } while (!piece.EndOfMessage);

        var isTooLong = length > settings.MaxFrameBytes;
        var cost = isTooLong ? 1 : 1 + (int)(length / CountedBytes);
        isOverRate = !rate.TryTake(cost);
        overRatePause = TimeSpan.FromSeconds(Math.Min(cost, MostPausedFrames) / framesPerSecond);
        if (isTooLong)
            return Router.RefuseUnread(new(Code.TooLarge, "The frame is too long."));
        if (isOverRate)
            return Router.RefuseTooFast(inbox.Written.Span);
        // A long frame waits for its address's turn before it is counted, holding as many values as its length could
        // have, so that the sockets of one address count and parse one wide frame at a time. A frame is counted before
        // anything of it is built, and refused if it is too wide.
        var isLong = length > KeptBufferBytes;
        var nodes = isLong ? 0 : Wire.Nodes(inbox.Written.Span);
        using var held = await allowance.Take(
            address,
            isLong ? Math.Min(Wire.TooWide, 1 + (int)length / 2) : nodes,
            ending
        );
        if (isLong)
            nodes = Wire.Nodes(inbox.Written.Span);
        if (nodes > Wire.MaxNodes)
            return Router.RefuseUnread(new(Code.TooLarge, "The frame is too wide."));
        var (reply, rowsWritten) = await router.Answer(this, inbox.Written, nodes);
        rate.Charge(rowsWritten / Math.Max(1, settings.RowsPerFrame));
        return reply;
    }
}
