using System.Net;

namespace Cubby.Server;

/// <summary>
/// The work that waits for the database, in a line for each address. The next piece comes from the line that has used
/// the least of the database's time, so one address with many sockets gets no more of it than one with a single socket.
/// </summary>
sealed class FairQueue<T>
{
    readonly Dictionary<IPAddress, Line> lines = [];
    readonly PriorityQueue<Line, double> waiting = new();
    readonly object gate = new();
    bool isComplete;

    // How much time a line that has been served last had used before: a line that starts anew starts from here, so that
    // it neither gets ahead of the others for the time it was idle nor falls behind them.
    double served;

    // The line of the piece that was last taken, which is charged for it.
    IPAddress? current;

    public bool IsComplete
    {
        get
        {
            lock (gate)
                return isComplete;
        }
    }

    /// <summary>Throws <see cref="InvalidOperationException"/> once <see cref="Complete"/> has been called.</summary>
    public void Add(IPAddress address, T piece)
    {
        lock (gate)
        {
            if (isComplete)
                throw new InvalidOperationException("The queue takes no more work.");
            if (!lines.TryGetValue(address, out var line))
            {
                lines[address] = line = new(address, served);
                waiting.Enqueue(line, line.Used);
            }
            line.Pieces.Enqueue(piece);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits for work; false once the queue is complete and empty.</summary>
    public bool Take(out T piece)
    {
        lock (gate)
        {
            while (waiting.Count == 0 && !isComplete)
                Monitor.Wait(gate);
            return TryTakeLocked(out piece);
        }
    }

    /// <summary>Takes work without waiting for it.</summary>
    public bool TryTake(out T piece)
    {
        lock (gate)
            return TryTakeLocked(out piece);
    }

    /// <summary>Charges the line of the piece last taken for the time that it took, and lets it be served again.</summary>
    public void Charge(TimeSpan used)
    {
        lock (gate)
        {
            if (current is not { } address || !lines.TryGetValue(address, out var line))
                return;
            current = null;
            line.Used += used.TotalSeconds;
            if (line.Pieces.Count > 0)
                waiting.Enqueue(line, line.Used);
            else
                lines.Remove(address);
        }
    }

    public void Complete()
    {
        lock (gate)
        {
            isComplete = true;
            Monitor.PulseAll(gate);
        }
    }

    bool TryTakeLocked(out T piece)
    {
        if (current is not null || !waiting.TryDequeue(out var line, out _))
        {
            piece = default!;
            return false;
        }
        served = line.Used;
        current = line.Address;
        piece = line.Pieces.Dequeue();
        return true;
    }

    sealed class Line(IPAddress address, double used)
    {
        public IPAddress Address => address;
        public double Used { get; set; } = used;
        public Queue<T> Pieces { get; } = new();
    }
}
