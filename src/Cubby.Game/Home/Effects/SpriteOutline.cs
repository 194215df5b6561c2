namespace Cubby.Home;

/// <summary>Outlines a furniture image while it is enabled: the position that was tapped.</summary>
sealed class SpriteOutline : Component
{
    public const string DefaultShader = "ItemLightOutLine";
    const string ShaderKey = "item_shader_type";

    SpriteMaterial? _preMat;
    Colour _startColor;

    /// <summary>The name of the outline's material, which the segment's rules may choose.</summary>
    public static string _shaderType { get; private set; } = DefaultShader;

    /// <summary>The outline's material, loaded once a run.</summary>
    public static SpriteMaterial? defaultMaterial => HouseMaterials.Instance.Shared(_shaderType);

    public Colour color1 { get; set; } = Colour.White;
    public Colour color2 { get; set; } = Colour.White;
    public float _hStep { get; set; } = 100;
    public float _wStep { get; set; } = 100;
    public float _outlineSize { get; set; } = 1;

    public Image? spriteRenderer
    {
        get => field ??= Node.Get<Image>();
        set;
    }

    protected override void OnAttach()
    {
        var house = LayerConfigModel.Instance.HouseGameConfig;
        _shaderType = house?.ContainsKey(ShaderKey) == true ? house.GetString(ShaderKey) : DefaultShader;
    }

    protected override void OnEnable()
    {
        if (spriteRenderer is not { } image || defaultMaterial is not { } material)
            return;
        _preMat = SpriteMaterial.Of(image);
        SpriteMaterial.Put(image, material);
        UpdateOutline();
        _startColor = material.Color0;
    }

    protected override void OnDisable()
    {
        if (spriteRenderer is not { } image || defaultMaterial is not { } material)
            return;
        material.Color0 = _startColor;
        SpriteMaterial.Put(image, _preMat);
    }

    // The outline's look is its material's alone; its colours, steps and size are kept for a material that reads them.
    void UpdateOutline() { }
}
