namespace Cubby.Frame;

/// <summary>
/// The highlight material that a guide's cover is drawn in: it darkens the cover and cuts a round hole in it at "_Center",
/// a point in the cover's own units. The material is shared, so every cover on it shows the same hole.
/// </summary>
sealed class MaskHighLightMaterial
{
    public const string Path = "common/material/MaskHighLight";
    public const string Center = "_Center";

    // The hole's size and edge are the shader's own.
    const float HoleRadius = 90;

    readonly List<Box> covers = [];
    Vector4 center;

    MaskHighLightMaterial() { }

    /// <summary>The packaged material at a path; any other path is logged, and null.</summary>
    public static MaskHighLightMaterial? Load(string path)
    {
        if (path == Path)
            return new();
        Log.Error("Resources Load Error::" + path);
        return null;
    }

    public void SetVector(string name, Vector4 value)
    {
        center = name == Center ? value : throw new ArgumentException($"The highlight has no vector {name}.");
        foreach (var cover in covers)
            Cut(cover);
    }

    public Vector4 GetVector(string name) =>
        name == Center ? center : throw new ArgumentException($"The highlight has no vector {name}.");

    public bool IsOn(Box cover) => covers.Contains(cover);

    /// <summary>Draws a cover in this material: a darkened copy of its colour, with the hole.</summary>
    public void Add(Box cover, Colour own)
    {
        if (!covers.Contains(cover))
            covers.Add(cover);
        cover.Colour = Colour.Black.WithAlpha(own.A);
        Cut(cover);
    }

    /// <summary>Gives a cover its own colour back, whole.</summary>
    public void Remove(Box cover, Colour own)
    {
        covers.Remove(cover);
        cover.Colour = own;
        cover.Holes.Clear();
    }

    void Cut(Box cover)
    {
        cover.Holes.Clear();
        var middle = new Vector2(center.X, center.Y);
        cover.Holes.Add((Rect.Around(middle, new(2 * HoleRadius)), HoleRadius));
    }
}
