namespace Cubby.Screens;

/// <summary>
/// A look that the pictures of a board item are drawn in, as a material would give them: a light laid over them. The
/// plain look lays none.
/// </summary>
sealed record SpriteLook(string Name, Colour Light)
{
    public static readonly SpriteLook Plain = new("normalMaterial", Colour.Clear);

    /// <summary>Draws every picture of an item in this look.</summary>
    public void Put(Shape item)
    {
        foreach (var picture in item.Body.GetAllInChildren<PictureGraphic>())
            picture.Flash = Light;
    }
}
