using System.Net;

namespace Cubby.Server;

/// <summary>
/// Bounds the values of the frames that one address holds as trees at once, while they are read and wait for the
/// database: its sockets take turns beyond that, so many sockets of wide frames take no more memory than a few.
/// </summary>
sealed class NodeAllowance(ServerSettings settings) : IService
{
    readonly Dictionary<IPAddress, Share> shares = [];

    /// <summary>Waits until the address may hold this many more; the lease gives them back.</summary>
    public async Task<IDisposable> Take(IPAddress address, int nodes, CancellationToken ending)
    {
        TaskCompletionSource granted;
        lock (shares)
        {
            if (!shares.TryGetValue(address, out var share))
                shares[address] = share = new();
            if (share.Waiting.Count == 0 && share.Fits(nodes, settings.NodesPerAddress))
            {
                share.Held += nodes;
                return new Lease(this, address, nodes);
            }
            granted = new(TaskCreationOptions.RunContinuationsAsynchronously);
            share.Waiting.Enqueue((nodes, granted));
        }
        try
        {
            await granted.Task.WaitAsync(ending);
        }
        catch (OperationCanceledException)
        {
            // It is granted in its turn all the same, and then given back at once.
            _ = granted.Task.ContinueWith(_ => Give(address, nodes), TaskScheduler.Default);
            throw;
        }
        return new Lease(this, address, nodes);
    }

    void Give(IPAddress address, int nodes)
    {
        lock (shares)
        {
            var share = shares[address];
            share.Held -= nodes;
            while (share.Waiting.TryPeek(out var next) && share.Fits(next.Nodes, settings.NodesPerAddress))
            {
                share.Waiting.Dequeue();
                share.Held += next.Nodes;
                next.Granted.SetResult();
            }
            if (share.Held == 0)
                shares.Remove(address);
        }
    }

    sealed class Share
    {
        public int Held { get; set; }
        public Queue<(int Nodes, TaskCompletionSource Granted)> Waiting { get; } = new();

        // A frame wider than the allowance still goes, alone.
        public bool Fits(int nodes, int allowance) => Held == 0 || Held + nodes <= allowance;
    }

    sealed class Lease(NodeAllowance allowance, IPAddress address, int nodes) : IDisposable
    {
        bool isGiven;

        public void Dispose()
        {
            if (!isGiven)
                allowance.Give(address, nodes);
            isGiven = true;
        }
    }
}
