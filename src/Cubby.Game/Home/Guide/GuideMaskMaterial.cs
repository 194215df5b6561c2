namespace Cubby.Home;

/// <summary>
/// The guide mask's look: a veil with a round hole, centred at "_Center" (x and y, in the veil's units) with the radius
/// "_Radius". It knows no other properties.
/// </summary>
sealed class GuideMaskMaterial(Box veil)
{
    public const string Center = "_Center";
    public const string Radius = "_Radius";

    Vector4 center;
    int radius;

    public void SetVector(string name, Vector4 value)
    {
        center = name == Center ? value : throw Unknown(name);
        Apply();
    }

    public void SetInt(string name, int value)
    {
        radius = name == Radius ? value : throw Unknown(name);
        Apply();
    }

    public Vector4 GetVector(string name) => name == Center ? center : throw Unknown(name);

    public int GetInt(string name) => name == Radius ? radius : throw Unknown(name);

    void Apply()
    {
        var middle = new Vector2(center.X, center.Y);
        veil.Holes.Clear();
        veil.Holes.Add((Rect.Around(middle, new Vector2(2 * radius)), radius));
    }

    static ArgumentException Unknown(string name) => new($"The guide mask has no property {name}.");
}
