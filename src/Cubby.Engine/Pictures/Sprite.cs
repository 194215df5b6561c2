namespace Cubby.Engine;

/// <summary>A picture in the world, at 100 of its pixels to a unit, placed about its node's pivot.</summary>
public sealed class Sprite : PictureGraphic
{
    public override Rect Bounds
    {
        get
        {
            var size = (Picture?.Size ?? default) / Screen.PixelsPerUnit;
            return new(-Node.Pivot * size, (Vector2.One - Node.Pivot) * size);
        }
    }

    /// <summary>A loose node that shows a picture, or nothing yet.</summary>
    public static Node Create(string? picture = null) =>
        new Node(picture ?? "sprite").With(new Sprite { Picture = picture is null ? null : Pictures.Get(picture) });
}
