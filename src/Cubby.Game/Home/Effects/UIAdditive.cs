namespace Cubby.Home;

/// <summary>A brief warm flash over a furniture image that was just bought or restyled.</summary>
sealed class UIAdditive : Component
{
    public const string MaterialName = "UIAdditive";

    // The additive light ignores alpha, so the keys are clear, and the last adds nothing.
    static readonly Colour[] _colors =
    [
        Colour.Bytes(106, 93, 64, 0),
        Colour.Bytes(150, 124, 70, 0),
        Colour.Bytes(109, 83, 31, 0),
        Colour.Bytes(44, 35, 18, 0),
        Colour.Black,
    ];
    static readonly float[] _times = [0.05f, 0.06f, 0.07f, 0.08f, 0.09f];

    Sequence? _seq;
    SpriteMaterial? _preMat;
    Colour _startColor;
    Timer? _timer;

    /// <summary>The flash's material, shared by every flash.</summary>
    public static SpriteMaterial? defaultMaterial => HouseMaterials.Instance.Shared(MaterialName);

    /// <summary>Seconds from the start of a flash to its end.</summary>
    public static float Length => _times.Sum();

    public Image? spriteRenderer
    {
        get => field ??= Node.Get<Image>();
        set;
    }

    /// <summary>Starts the flash again, and ends it a flash's length from now.</summary>
    public void Play()
    {
        _timer?.Cancel();
        Enabled = true;
        _timer = Timer.Register(Length, () => Enabled = false);
    }

    protected override void OnEnable()
    {
        if (spriteRenderer is not { } image || defaultMaterial is not { } material)
            return;
        _preMat = SpriteMaterial.Of(image);
        SpriteMaterial.Put(image, material);
        _startColor = material.Color0;
        (_seq ??= BuildSequence(material)).Rewind();
        _seq.PlayForward();
    }

    protected override void OnDisable()
    {
        if (spriteRenderer is { } image && defaultMaterial is { } material)
        {
            material.Color0 = _startColor;
            SpriteMaterial.Put(image, _preMat);
        }
        _seq?.Pause();
    }

    protected override void OnDestroy() => _seq?.Kill();

    // Each key is reached from the one before it, the first from the material's colour.
    static Sequence BuildSequence(SpriteMaterial material)
    {
        const string light = SpriteMaterial.Color0Property;
        var (sequence, from) = (Tween.Sequence().SetKept(), material.GetColor(light));
        foreach (var (colour, seconds) in _colors.Zip(_times))
        {
            var start = from;
            sequence.Append(
                Tween.Progress(
                    seconds,
                    share => material.SetColor(light, Colour.Lerp(start, colour, share).WithAlpha(1))
                )
            );
            from = colour;
        }
        sequence.Pause();
        return sequence;
    }
}
