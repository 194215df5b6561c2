namespace Cubby.Home;

/// <summary>A tap target that reports its position: a room's marker, or one of the guide's tap areas with none.</summary>
sealed class HouseClickPoint : Component
{
    public const int NoPosition = -1;

    // A marker's reach, a little beyond its picture.
    const float MarkerSide = 100;

    Action<int>? clickCall;
    Collider? _collider2D;
    Effect[] particles = [];
    Button button = null!;

    public int Pos { get; private set; } = NoPosition;

    /// <summary>The marker's picture on this node, when it has one.</summary>
    public HouseChangeColorIcon? HouseChangeColorIcon => field ??= Node.GetInParent<HouseChangeColorIcon>();

    /// <summary>The particles of the node and below it, looked up again while there are none.</summary>
    public IReadOnlyList<Effect> Particles =>
        particles.Length > 0 ? particles : particles = [.. Node.GetAllInChildren<Effect>()];

    /// <summary>Plays or stops its particles, which show only while they play.</summary>
    public void PlayParticles(bool play)
    {
        foreach (var particle in Particles)
            particle.Node.SetActive(play);
    }

    /// <summary>Binds it to a position; a point of a position takes a marker's size, one without keeps its node's.</summary>
    public HouseClickPoint Init(int pos, Action<int> call)
    {
        (Pos, clickCall) = (pos, call);
        // A point without a position has no picture to press, only an area.
        if (pos == NoPosition)
            button.PressedScale = 1;
        if (_collider2D is null)
        {
            _collider2D = Node.Get<Collider>() ?? Node.Add<HitArea>();
            if (pos != NoPosition)
                Node.Sized(MarkerSide, MarkerSide);
        }
        return this;
    }

    /// <summary>Detaches it from its position: a tap then does nothing.</summary>
    public void Clear() => (Pos, clickCall) = (NoPosition, null);

    protected override void OnAttach() => Node.With(button = ClickSounds.Add(new Button(() => clickCall?.Invoke(Pos))));
}
