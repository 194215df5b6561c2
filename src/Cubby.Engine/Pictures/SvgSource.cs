/*
 * Parses an SVG source once per instance, then has Expand build a finished copy. Resolve picks
 * variants by tag, fills in tone colours, and replaces each include with the resolved tree of
 * another SvgSource, down the chain. Only at the top are the ids that are still missing looked up
 * in art/shared.svg, which is read once for all pictures, so paint used by several includes is
 * added once. Elements carry no namespace until the very end, which lets lookups such as "include"
 * work by plain name.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Cubby.Engine;

/// <summary>Turns a source of the art folder, with its variants, tones, includes and shared paint, into plain SVG.</summary>
sealed partial class SvgSource
{
    /// <summary>
    /// The picture itself is depth 0, so includes may nest six deep; a picture that includes itself
    /// ends in an error, not in endless recursion.
    /// </summary>
    const int MaxIncludeDepth = 6;

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    static readonly Lazy<Dictionary<string, XElement>> Shared = new(LoadShared);

    readonly string name;
    readonly string[] tags;
    readonly XElement root;
    readonly Tone? tone;

    public SvgSource(string name, string text)
    {
        this.name = name;
        root = Parse(name, text);
        // The name "button:red" gives the tag "red"; the root's data-tags follow the tags from the
        // name.
        tags = [.. name.Split(':')[1..], .. root.Attribute("data-tags")?.Value.Split(' ') ?? []];
        // The first tag that names a tone wins, so one in the picture's name overrides data-tags,
        // and data-tone is only the fallback.
        tone = tags.Append((string?)root.Attribute("data-tone") ?? "")
            .Select(Palette.Find)
            .OfType<Tone>()
            .FirstOrDefault();
        Size = Numbers("viewBox") is [_, _, > 0 and var width, > 0 and var height]
            ? new(width, height)
            : throw new InvalidDataException($"The picture {name} has no viewBox.");
        Slices = Numbers("data-slice") is [var left, var top, var right, var bottom]
            ? new(left, top, right, bottom)
            : null;
    }

    public Vector2 Size { get; }
    public Slices? Slices { get; }

    public string Expand()
    {
        var svg = Resolve(depth: 0);
        AddSharedPaint(svg);
        svg.SetAttributeValue("width", Size.X);
        svg.SetAttributeValue("height", Size.Y);
        foreach (var element in svg.DescendantsAndSelf())
            element.Name = Svg + element.Name.LocalName;
        return svg.ToString(SaveOptions.DisableFormatting);
    }

    XElement Resolve(int depth)
    {
        // Works on a copy, so the parsed root stays as it was written.
        var svg = new XElement(root);
        // Dropped variants go before painting, so a variable in one of them can't demand a tone
        // that this picture lacks.
        svg.Descendants().Where(element => !IsChosen(element)).Remove();
        foreach (var attribute in svg.DescendantsAndSelf().Attributes())
            attribute.Value = Paint(attribute.Value);

        // The array fixes the list of includes before ReplaceWith changes the tree being walked.
        foreach (var (index, include) in svg.Descendants("include").ToArray().Index())
        {
            var other = (string?)include.Attribute("picture") ?? "";
            if (depth == MaxIncludeDepth || Pictures.ReadSource(other) is not { } text)
                throw new InvalidDataException($"The picture {name} can't include '{other}'.");
            // The part takes its tags from its own name and root, not from this picture. Its name
            // has been painted by now, so picture="icon:$tone" hands this tone on.
            var part = new SvgSource(other, text).Resolve(depth + 1);
            PrefixIds(part, $"i{index}-");
            var inherited = part.Attributes()
                .Where(attribute => attribute.Name.LocalName is not ("viewBox" or "width" or "height"));
            // Two groups keep the include's attributes, such as a transform, apart from the same
            // ones on the included root, so both apply.
            include.ReplaceWith(new XElement("g", include.Attributes(), new XElement("g", inherited, part.Elements())));
        }
        return svg;
    }

    /// <summary>
    /// An element without the attribute gives null, which passes both tests.
    /// </summary>
    bool IsChosen(XElement element) =>
        Mentions(element, "data-if") != false && Mentions(element, "data-unless") != true;

    bool? Mentions(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value.Split(' ').Intersect(tags, StringComparer.OrdinalIgnoreCase).Any();

    /// <summary>
    /// For a tone named red, "url(#g)" becomes "url(#g-red)", an id that SharedElement can later
    /// split into kind and tone.
    /// </summary>
    string Paint(string value) =>
        value switch
        {
            "url(#g)" or "url(#r)" or "url(#h)" => $"{value[..^1]}-{OwnTone.Name})",
            "#mark" => $"#mark-{OwnTone.Name}",
            _ => value.Contains('$') ? Variable().Replace(value, Substitute) : value,
        };

    /// <summary>
    /// Throws only when a tone is needed, so a picture that uses none may lack one.
    /// </summary>
    Tone OwnTone => tone ?? throw new InvalidDataException($"The picture {name} needs a tone: a tag or data-tone.");

    /// <summary>
    /// "$dark" is a shade of the picture's own tone, "$red.dark" one of a named tone, and "$red"
    /// alone falls to its main shade.
    /// </summary>
    string Substitute(Match variable) =>
        (variable.Groups[1].Value, variable.Groups[2].Value) switch
        {
            ("tone", "") => OwnTone.Name,
            (("light" or "main" or "dark") and var shade, "") => Hex(OwnTone, shade),
            var (other, shade) => Hex(
                Palette.Find(other)
                    ?? throw new InvalidDataException($"The picture {name} names no tone by {variable}."),
                shade
            ),
        };

    static string Hex(Tone tone, string shade) =>
        Hex(
            shade switch
            {
                "light" => tone.Light,
                "dark" => tone.Dark,
                _ => tone.Main,
            }
        );

    static string Hex(Colour colour) => $"#{(uint)colour.ToSkia() & 0xFFFFFF:x6}";

    /// <summary>
    /// Keeps ids apart when parts are joined: "clip" becomes "i0-clip" in the first include.
    /// References to ids outside the part stay unchanged, for AddSharedPaint to find.
    /// </summary>
    static void PrefixIds(XElement svg, string prefix)
    {
        var ids = svg.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var attribute in svg.DescendantsAndSelf().Attributes())
        {
            if (attribute.Name == "id")
                attribute.Value = prefix + attribute.Value;
            else if (ReferenceOf(attribute) is { } id && ids.Contains(id))
                attribute.Value = attribute.Value.Replace("#" + id, "#" + prefix + id);
        }
    }

    void AddSharedPaint(XElement svg)
    {
        // Add is false for an id already present, so this set filters out the picture's own ids
        // and repeated references alike.
        var known = svg.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        var wanted = svg.DescendantsAndSelf()
            .Attributes()
            .Select(ReferenceOf)
            .OfType<string>()
            .Where(known.Add)
            .ToArray();
        svg.AddFirst(new XElement("defs", wanted.Select(SharedElement)));
    }

    XElement SharedElement(string id)
    {
        if (Shared.Value.TryGetValue(id, out var element))
            return new(element);
        // Splits at the first dash only, so a tone's name may hold dashes itself.
        if (
            id.Split('-', 2) is not [var kind, var toneName]
            || Palette.Find(toneName) is not { } shades
            || !Shared.Value.TryGetValue(kind, out element)
        )
            throw new InvalidDataException($"The picture {name} refers to #{id}, which is not there.");

        var gradient = new XElement(element);
        gradient.SetAttributeValue("id", id);
        foreach (var colour in gradient.Descendants().Attributes("stop-color"))
            colour.Value = Hex(shades, colour.Value.TrimStart('$'));
        return gradient;
    }

    /// <summary>
    /// Matching the local name also covers xlink:href.
    /// </summary>
    static string? ReferenceOf(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#')
        : attribute.Value.StartsWith("url(#", StringComparison.Ordinal) ? attribute.Value["url(#".Length..].TrimEnd(')')
        : null;

    /// <summary>
    /// A missing attribute gives an empty array, which fails the constructor's four-number
    /// patterns.
    /// </summary>
    float[] Numbers(string attribute) =>
        [
            .. ((string?)root.Attribute(attribute) ?? "")
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ];

    // Sources may leave the namespace out, so it is dropped from all here and put back at the end.
    static XElement Parse(string name, string text)
    {
        try
        {
            var svg = XElement.Parse(text);
            svg.Attributes().Where(attribute => attribute.IsNamespaceDeclaration).Remove();
            foreach (var element in svg.DescendantsAndSelf())
                element.Name = element.Name.LocalName;
            return svg;
        }
        catch (System.Xml.XmlException error)
        {
            throw new InvalidDataException($"The picture {name} is not well-formed: {error.Message}", error);
        }
    }

    /// <summary>
    /// Without the file there are no shared elements. Ids must be unique here, as ToDictionary
    /// throws on a repeated key.
    /// </summary>
    static Dictionary<string, XElement> LoadShared() =>
        Parse("shared", Content.ReadText("art/shared.svg") ?? "<svg/>")
            .Elements()
            .ToDictionary(element => (string?)element.Attribute("id") ?? "");

    [GeneratedRegex(@"\$([a-z]+)(?:\.(light|main|dark))?")]
    private static partial Regex Variable();
}
