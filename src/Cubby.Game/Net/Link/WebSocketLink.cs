using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Cubby.Net;

/// <summary>What a socket reports. After <paramref name="Closed"/> or <paramref name="Failed"/> it reports nothing more.</summary>
sealed record SocketHandlers(Action Opened, Action<string> Received, Action<string> Closed, Action<Exception> Failed);

/// <summary>One WebSocket, opened as it is made. It is used from the main thread, and reports there.</summary>
sealed class WebSocketLink
{
    const int MaxMessageBytes = 8 * 1024 * 1024;
    const int ReadBytes = 8 * 1024;

    // Until it opens; once it streams, only the link's own time-out applies.
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);
    static readonly TimeSpan GoodbyeTimeout = TimeSpan.FromSeconds(2);

    readonly Background background = Background.Current;
    readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    readonly Queue<IDisposable> answersDue = new();
    readonly CancellationTokenSource deadline;
    SocketHandlers? handlers;
    bool hasEnded;

    public WebSocketLink(string url, SocketHandlers handlers)
    {
        this.handlers = handlers;
        deadline = CancellationTokenSource.CreateLinkedTokenSource(background.Stopping);
        answersDue.Enqueue(background.Expect());
        _ = Task.Run(() => Run(url));
    }

    public bool IsOpen { get; private set; }

    /// <summary>Sends a command. Its reply counts as due until <see cref="NoteReply"/> or the socket's end.</summary>
    public void Send(string text)
    {
        if (outbox.Writer.TryWrite(text))
            answersDue.Enqueue(background.Expect());
    }

    public void NoteReply()
    {
        if (answersDue.TryDequeue(out var answer))
            answer.Dispose();
    }

    /// <summary>Sets the time after which the socket fails; an infinite one takes that back.</summary>
    public void FailAfter(TimeSpan limit)
    {
        if (!hasEnded)
            deadline.CancelAfter(limit);
    }

    /// <summary>Closes it once what has been sent is out, and reports that in the next frame.</summary>
    public void Close()
    {
        if (End())
            background.Post(() => handlers?.Closed("by the game"));
    }

    /// <summary>Closes it, and reports nothing more.</summary>
    public void Abandon()
    {
        handlers = null;
        End();
    }

    bool End()
    {
        if (hasEnded)
            return false;
        (hasEnded, IsOpen) = (true, false);
        outbox.Writer.Complete();
        deadline.CancelAfter(GoodbyeTimeout);
        while (answersDue.Count > 0)
            NoteReply();
        return true;
    }

    async Task Run(string url)
    {
        using var socket = new ClientWebSocket();
        try
        {
            await Open(socket, url);
            var sending = SendAll(socket);
            while (await Receive(socket) is { } text)
                Report(to => to.Received(text));
            var reason = socket.CloseStatusDescription ?? "";
            ReportEnd(to => to.Closed(reason));
            await sending;
        }
        catch (Exception error)
        {
            ReportEnd(to => to.Failed(error));
        }
    }

    async Task Open(ClientWebSocket socket, string url)
    {
        using var connecting = CancellationTokenSource.CreateLinkedTokenSource(deadline.Token);
        connecting.CancelAfter(ConnectTimeout);
        await socket.ConnectAsync(new(url), connecting.Token);
        Report(to =>
        {
            IsOpen = true;
            NoteReply();
            to.Opened();
        });
    }

    async Task SendAll(ClientWebSocket socket)
    {
        try
        {
            await foreach (var text in outbox.Reader.ReadAllAsync(deadline.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, deadline.Token);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, deadline.Token);
        }
        catch (Exception error)
        {
            ReportEnd(to => to.Failed(error));
        }
    }

    // Null once the server has closed its side.
    async Task<string?> Receive(ClientWebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>();
        while (message.WrittenCount <= MaxMessageBytes)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(ReadBytes), deadline.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;
            message.Advance(part.Count);
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(message.WrittenSpan);
        }
        throw new InvalidDataException("The server's message is too long.");
    }

    void Report(Action<SocketHandlers> report) =>
        background.Post(() =>
        {
            if (!hasEnded && handlers is not null)
                report(handlers);
        });

    void ReportEnd(Action<SocketHandlers> report) =>
        Report(to =>
        {
            End();
            report(to);
        });
}
