namespace Cubby.Engine;

/// <summary>Plays one of its clips at a time on the nodes below it. What a clip moved returns to rest when another plays.</summary>
public class ClipPlayer : Component
{
    readonly Dictionary<string, Clip> clips;

    // A place for the rest pose of each node that the clips move, made up front so that a clip playing for the first
    // time allocates nothing; a pose is taken when a clip first moves its node.
    readonly Dictionary<string, int> poseSlots = [];
    Pose[] restPoses;

    readonly Queue<(string Name, bool? Loop)> queued = new();
    Clip? clip;
    bool loops;
    float eventsUpTo;
    int plays;

    public ClipPlayer(params IEnumerable<Clip> clips)
    {
        this.clips = clips.ToDictionary(clip => clip.Name);
        foreach (var each in this.clips.Values)
        foreach (var track in each.Tracks)
            poseSlots.TryAdd(track.Node, poseSlots.Count);
        restPoses = new Pose[poseSlots.Count];
    }

    public float Speed { get; set; } = 1;

    /// <summary>The clip that plays, or that played last and holds its final pose.</summary>
    public string? Current => clip?.Name;

    public bool IsPlaying { get; private set; }
    public float Time { get; private set; }

    public event Action<string>? EventRaised;

    /// <summary>Raised with the clip's name at the end of each cycle.</summary>
    public event Action<string>? Completed;

    public bool Has(string name) => clips.ContainsKey(name);

    public float LengthOf(string name) => clips[name].Length;

    /// <summary>Plays a clip now, and forgets any that were queued.</summary>
    /// <param name="loop">Null loops if the clip is written to.</param>
    public void Play(string name, bool? loop = null, float normalisedTime = 0)
    {
        queued.Clear();
        Begin(name, loop, normalisedTime);
    }

    /// <summary>Plays a clip once those before it have finished a cycle.</summary>
    public void Queue(string name, bool? loop = null)
    {
        if (IsPlaying)
            queued.Enqueue((name, loop));
        else
            Begin(name, loop, 0);
    }

    /// <summary>Stops, and puts everything at rest.</summary>
    public void Clear()
    {
        queued.Clear();
        Rest();
        (clip, IsPlaying) = (null, false);
        plays++;
    }

    protected internal override void OnUpdate()
    {
        // A player held at speed 0 shows its frame and has nothing to do until it runs again.
        if (!IsPlaying || Speed == 0 || clip is not { } playing)
            return;
        var play = plays;
        Time = MathF.Min(Time + Clock.Delta * Speed, playing.Length);
        Apply(playing);
        RaiseEvents(playing);
        if (play != plays || Time < playing.Length)
            return;

        IsPlaying = loops;
        if (loops)
            (Time, eventsUpTo) = (0, -1);
        Completed?.Invoke(playing.Name);
        if (play == plays && queued.TryDequeue(out var next))
            Begin(next.Name, next.Loop, 0);
    }

    void Begin(string name, bool? loop, float normalisedTime)
    {
        if (!clips.TryGetValue(name, out var next))
        {
            Log.Error($"{Node.Path} has no clip {name}");
            return;
        }
        Rest();
        (clip, loops, IsPlaying, Time) = (next, loop ?? next.Loops, true, normalisedTime * next.Length);
        eventsUpTo = Time > 0 ? Time : -1;
        plays++;
        Apply(next);
    }

    void RaiseEvents(Clip playing)
    {
        var (from, to, play) = (eventsUpTo, Time, plays);
        eventsUpTo = to;
        foreach (var (time, name) in playing.Events)
            if (time > from && time <= to && play == plays)
                EventRaised?.Invoke(name);
    }

    void Apply(Clip playing)
    {
        foreach (var track in playing.Tracks)
            PoseOf(track.Node).Set(track.Channel, track.ValueAt(Time));
    }

    void Rest()
    {
        if (clip is null)
            return;
        foreach (var track in clip.Tracks)
            PoseOf(track.Node).Reset(track.Channel);
    }

    ref readonly Pose PoseOf(string name)
    {
        // A track added to a clip after it came to the player.
        if (!poseSlots.TryGetValue(name, out var slot))
        {
            slot = poseSlots[name] = poseSlots.Count;
            Array.Resize(ref restPoses, poseSlots.Count);
        }
        ref var pose = ref restPoses[slot];
        if (pose.Node is null)
        {
            var node =
                name == ""
                    ? Node
                    : Node.FindDeep(name) ?? throw new InvalidOperationException($"{Node.Path} has no node {name}.");
            pose = new(node, node.Position, node.Rotation, node.Scale, node.Alpha, node.ActiveSelf);
        }
        return ref pose;
    }

    // Its node is null until it is taken.
    readonly record struct Pose(Node Node, Vector2 Position, float Rotation, Vector2 Scale, float Alpha, bool IsShown)
    {
        public void Reset(ClipChannel channel) =>
            Set(
                channel,
                channel switch
                {
                    ClipChannel.X or ClipChannel.Y or ClipChannel.Turn => 0,
                    ClipChannel.Alpha => Alpha,
                    ClipChannel.Show => IsShown ? 1 : 0,
                    _ => 1,
                }
            );

        public void Set(ClipChannel channel, float value)
        {
            switch (channel)
            {
                case ClipChannel.X:
                    Node.X = Position.X + value;
                    break;
                case ClipChannel.Y:
                    Node.Y = Position.Y + value;
                    break;
                case ClipChannel.Turn:
                    Node.Rotation = Rotation + value;
                    break;
                case ClipChannel.Scale:
                    Node.Scale = Scale * value;
                    break;
                case ClipChannel.ScaleX:
                    Node.Scale = Node.Scale with { X = Scale.X * value };
                    break;
                case ClipChannel.ScaleY:
                    Node.Scale = Node.Scale with { Y = Scale.Y * value };
                    break;
                case ClipChannel.Alpha:
                    Node.Alpha = value;
                    break;
                case ClipChannel.Show:
                    Node.SetActive(value > 0);
                    break;
            }
        }
    }
}
