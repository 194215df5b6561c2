using System.Runtime.CompilerServices;

namespace Cubby.Home;

/// <summary>
/// A look that furniture images are put on, shared by all of them: a light added to the picture ("_Color0") and an
/// outline. An image on no material is drawn as it is.
/// </summary>
sealed class SpriteMaterial
{
    public const string Folder = "common/material/";

    /// <summary>The name of the light's property, which the flash tweens.</summary>
    public const string Color0Property = "_Color0";

    // A wall or floor has its edges off the screen, so only its light shows.
    const float OutlineWidth = 5;

    static readonly Dictionary<string, (Colour Light, Colour Outline)> BuiltIn = new(StringComparer.Ordinal)
    {
        ["UIAdditive"] = (Colour.Black, Colour.Clear),
        ["ItemLightOutLine"] = (Colour.White.WithAlpha(0.12f), Colour.White),
        ["ItemOutLine"] = (Colour.Clear, Colour.Bytes(255, 214, 74)),
    };

    readonly List<Image> renderers = [];
    readonly Colour outline;

    SpriteMaterial(string name, Colour light, Colour outline) => (Name, Color0, this.outline) = (name, light, outline);

    public string Name { get; }

    /// <summary>The light that the material adds to each of its pictures; its main colour.</summary>
    public Colour Color0
    {
        get;
        set
        {
            field = value;
            foreach (var image in renderers)
                image.Flash = value;
        }
    }

    /// <summary>A colour property by its name; the material has only "_Color0".</summary>
    public void SetColor(string name, Colour value) => Color0 = name == Color0Property ? value : throw Unknown(name);

    public Colour GetColor(string name) => name == Color0Property ? Color0 : throw Unknown(name);

    static ArgumentException Unknown(string name) => new($"The material has no colour property {name}.");

    /// <summary>A built-in material by its path, or null (logged) when there is none.</summary>
    public static SpriteMaterial? Load(string path)
    {
        var name = path.StartsWith(Folder, StringComparison.Ordinal) ? path[Folder.Length..] : path;
        if (BuiltIn.TryGetValue(name, out var look))
            return new(name, look.Light, look.Outline);
        Log.Error($"Missing material: {path}");
        return null;
    }

    /// <summary>The material that an image is on, or null.</summary>
    public static SpriteMaterial? Of(Image image) => HouseMaterials.Instance.Of(image);

    /// <summary>Moves an image onto a material, or off every material with null.</summary>
    public static void Put(Image image, SpriteMaterial? material)
    {
        Of(image)?.renderers.Remove(image);
        HouseMaterials.Instance.Set(image, material);
        image.Flash = material?.Color0 ?? Colour.Clear;
        var fillsTheWidth = image.Node.Width >= Screen.Width;
        image.Outline =
            material is null || fillsTheWidth ? default : (material.outline, material.outline.A > 0 ? OutlineWidth : 0);
        material?.renderers.Add(image);
    }
}

/// <summary>Which image is on which material, and the materials that are loaded once a run.</summary>
sealed class HouseMaterials : Singleton<HouseMaterials>
{
    readonly ConditionalWeakTable<Image, SpriteMaterial> materials = new();
    readonly Dictionary<string, SpriteMaterial?> loaded = new(StringComparer.Ordinal);

    public SpriteMaterial? Of(Image image) => materials.TryGetValue(image, out var material) ? material : null;

    public void Set(Image image, SpriteMaterial? material)
    {
        if (material is null)
            materials.Remove(image);
        else
            materials.AddOrUpdate(image, material);
    }

    /// <summary>A built-in material, loaded on its first use.</summary>
    public SpriteMaterial? Shared(string name)
    {
        if (!loaded.TryGetValue(name, out var material))
            loaded[name] = material = SpriteMaterial.Load(SpriteMaterial.Folder + name);
        return material;
    }
}
