namespace Cubby.Lobby;

/// <summary>Where a bar's gains fly, above everything. It pools what flies, and its flights end with it.</summary>
sealed class FlightLayer : Component
{
    const float PieceSide = 72;

    readonly Dictionary<string, Pool> pools = [];

    public FlightLayer() => Place = new Node("flights").OnLayer(Layers.Max).With(this);

    /// <summary>Its node, for the bar's layout. Gains burst out at its origin.</summary>
    public Node Place { get; }

    public Sequence Begin() => Tween.Sequence(this);

    /// <summary>A copy of a template at the origin, from the pool of its name. Hand it back with <see cref="Pool.Despawn"/>.</summary>
    public Node Spawn(string kind, Func<Node> template)
    {
        if (!pools.TryGetValue(kind, out var pool))
            pools[kind] = pool = Node.Add(new Node("pool")).Add(new Pool(template));
        return pool.Spawn(Node);
    }

    /// <summary>A picture with a trail, still unseen, from the pool of its name.</summary>
    public Node SpawnPiece(string name, string picture) =>
        Spawn(
                name,
                () =>
                    new Node(name).With(
                        Effect.Create("hall_gain_trail").With(new ChangeEffectSpeed()),
                        Kit.Picture(picture, PieceSide, PieceSide)
                    )
            )
            .Scaled(0)
            .Faded(0);

    public void Burst() => PlayEffect("appearBoom", "hall_gain_burst", Node);

    /// <summary>The particle that plays where a piece lands.</summary>
    public void Sparkle(Node at) => PlayEffect("particle", "hall_gain_land", at);

    protected override void OnDestroy() => Tween.KillOf(this);

    void PlayEffect(string name, string effect, Node at) =>
        Spawn(name, () => new Node(name).With(new Effect(effect) { EndsItself = true })).WorldPosition =
            at.WorldPosition;
}
