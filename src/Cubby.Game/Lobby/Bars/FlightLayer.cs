namespace Cubby.Lobby;

/// <summary>Where a bar's gains fly, above everything. It pools what flies, and its flights end with it.</summary>
sealed class FlightLayer : Component
{
    const float PieceSide = 72;
    const float ParticleSeconds = 1;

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

    /// <summary>The burst at the origin. It stays until it is handed back.</summary>
    public Node Burst() => PlayEffect("appearBoom", "hall_gain_burst", Node);

    /// <summary>The particle that plays where a piece lands. It goes back to its pool a second later.</summary>
    public void Sparkle(Node at) => ReturnLater(PlayEffect("particle", "hall_gain_land", at), ParticleSeconds);

    /// <summary>Hands a copy back after some seconds, unless it has been handed back and taken out again since.</summary>
    public void ReturnLater(Node copy, float seconds)
    {
        var use = Pool.UseOf(copy);
        Timer.RegisterOnComplete(
            seconds,
            () =>
            {
                if (!copy.IsDestroyed && Pool.UseOf(copy) == use)
                    Pool.Despawn(copy);
            },
            this
        );
    }

    protected override void OnDestroy() => Tween.KillOf(this);

    Node PlayEffect(string name, string effect, Node at)
    {
        var copy = Spawn(name, () => new Node(name).With(new Effect(effect)));
        copy.WorldPosition = at.WorldPosition;
        return copy;
    }
}
