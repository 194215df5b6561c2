namespace Cubby.Resources;

/// <summary>
/// A packaged look that a widget is drawn in, found by its path. The grey one draws a widget and everything under it
/// in shades of grey, as a switched-off button is drawn; taking the material off draws it in its own colours again.
/// </summary>
sealed class UIMaterial
{
    const string Folder = "common/material/";

    static readonly Dictionary<string, UIMaterial> Packaged = new(StringComparer.Ordinal)
    {
        [Folder + "UI_Gray"] = new(Folder + "UI_Gray", greys: true),
    };

    readonly bool greys;

    UIMaterial(string path, bool greys) => (Path, this.greys) = (path, greys);

    public string Path { get; }

    /// <summary>The packaged material at a path, or null when there is none.</summary>
    public static UIMaterial? Find(string path) => Packaged.GetValueOrDefault(path);

    /// <summary>Draws a widget in this material, or in its own colours when the material is null.</summary>
    public static void Put(Node widget, UIMaterial? material) => widget.IsGrey = material?.greys ?? false;
}
