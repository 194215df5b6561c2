namespace Cubby.Frame;

/// <summary>
/// The flowing-light material of one picture: the light's settings under the names that its shader reads, drawn as two
/// bands that cross the picture while the picture is on the material. Off it, the picture draws in its own look. The
/// properties reach the picture when it is put on the material, and at each <see cref="Apply"/>.
/// </summary>
sealed class FlowLightMaterial
{
    public const string FlowlightColor = "_FlowlightColor";

    // At a speed of 1 the light moves a unit a second: it crosses the picture in 4.5 and comes round every 15.
    const float TravelPerCrossing = 4.5f;
    const float TravelPerRound = 15;

    // The shader's number properties; the picture's place in its sheet (the rates and offsets) is read but, as every
    // picture is a sheet of its own, changes nothing.
    static readonly string[] FloatNames =
    [
        "_Power",
        "_MoveSpeed",
        "_LargeWidth",
        "_LittleWidth",
        "_SkewRadio",
        "_Lengthlitandlar",
        "_MoveTime",
        "_WidthRate",
        "_HeightRate",
        "_XOffset",
        "_YOffset",
    ];

    readonly float[] floats = new float[FloatNames.Length];
    Colour color = Colour.White;
    PictureGraphic? image;

    /// <summary>The shader's property names, the colour first.</summary>
    public static IEnumerable<string> PropertyNames => [FlowlightColor, .. FloatNames];

    public void SetColor(string name, Colour value)
    {
        if (name != FlowlightColor)
            throw new ArgumentException($"The flowing light has no colour {name}.", nameof(name));
        color = value;
    }

    public Colour GetColor(string name) =>
        name == FlowlightColor ? color : throw new ArgumentException($"The flowing light has no colour {name}.");

    public void SetFloat(string name, float value)
    {
        floats[IndexOf(name)] = value;
    }

    public float GetFloat(string name) => floats[IndexOf(name)];

    /// <summary>Draws a picture in this material, or, with null, takes the material off the picture it is on.</summary>
    public void Put(PictureGraphic? picture)
    {
        if (image is not null && image != picture)
            image.FlowLight = 0;
        image = picture;
        Apply();
    }

    /// <summary>Whether a picture is drawn in this material.</summary>
    public bool IsOn(PictureGraphic picture) => image == picture;

    static int IndexOf(string name) =>
        Array.IndexOf(FloatNames, name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"The flowing light has no property {name}.", nameof(name));

    /// <summary>Hands the properties, as they stand, to the picture on the material; the picture draws from them.</summary>
    public void Apply()
    {
        if (image is null)
            return;
        image.FlowLightLook = new(
            color,
            GetFloat("_Power"),
            GetFloat("_LargeWidth"),
            GetFloat("_LittleWidth"),
            GetFloat("_Lengthlitandlar"),
            GetFloat("_SkewRadio")
        );
        image.FlowLight = GetFloat("_MoveTime") * GetFloat("_MoveSpeed") % TravelPerRound / TravelPerCrossing;
    }
}
