namespace Cubby.Resources;

static partial class ResourceManager
{
    public const string UIGrayMaterialPath = "common/material/UI_Gray";

    // Loaded once a run; a scene switch keeps it.
    static UIMaterial? uiGrayMaterial;

    /// <summary>Loads the grey material that greys widgets out, once, while the game starts.</summary>
    public static void Init() => uiGrayMaterial = LoadMaterial(UIGrayMaterialPath);

    /// <summary>The grey material, loaded here when the start has not loaded it yet.</summary>
    public static UIMaterial? GetUIGrayMaterial() => uiGrayMaterial ??= LoadMaterial(UIGrayMaterialPath);

    /// <summary>The packaged material at a path; a missing one is logged, and null.</summary>
    public static UIMaterial? LoadMaterial(string path)
    {
        var material = UIMaterial.Find(path);
        if (material is null)
            Log.Error("Resources Load Error::" + path);
        return material;
    }
}
