using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Cubby.Pack;

/// <summary>
/// Gives each skin but the base its own colourway of the pictures that skins cover: a picture of the skin's folder that
/// draws the base skin's through a turn of hue and a change of saturation. Flags and the like keep their colours, and so
/// are not covered; the base skin has them for every skin. A skin's own picture of that name stands.
/// </summary>
static class SkinColourways
{
    const string Table = "skins/colourways.json";
    const string BaseFolder = "art/" + ResourceManager.BaseSkin;

    public static void Pack(PackJob job)
    {
        var table = Json.Parse(File.ReadAllText(job.SourcePath(Table)));
        var pictures = table["covers"]!
            .Items.Select(cover => BaseFolder + cover.GetString())
            .SelectMany(cover => Pictures(job, cover));
        foreach (var source in pictures)
        foreach (var (skin, look) in table["skins"]!.Members)
        {
            var output = $"art/{skin}/{source[BaseFolder.Length..]}";
            if (!File.Exists(job.SourcePath(output)))
                job.Produce(
                    output,
                    [source, Table],
                    () => Recolour(job.SourcePath(source), source[BaseFolder.Length..^".svg".Length], look)
                );
        }
    }

    // A cover that ends in "/" is a folder of pictures, and any other one picture.
    static IEnumerable<string> Pictures(PackJob job, string cover) =>
        cover.EndsWith('/') ? job.Sources(cover, "*.svg") : [cover + ".svg"];

    static byte[] Recolour(string file, string name, Json look)
    {
        var root = XElement.Parse(File.ReadAllText(file));
        var box = (string?)root.Attribute("viewBox") ?? throw new InvalidDataException($"{file} has no viewBox.");
        var corner = box.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var svg = new XElement(
            "svg",
            new XAttribute("viewBox", box),
            root.Attribute("data-slice"),
            new XElement(
                "filter",
                new XAttribute("id", "skin"),
                new XAttribute("filterUnits", "userSpaceOnUse"),
                new XAttribute("x", corner[0]),
                new XAttribute("y", corner[1]),
                new XAttribute("width", corner[2]),
                new XAttribute("height", corner[3]),
                new XAttribute("color-interpolation-filters", "sRGB"),
                Matrix("hueRotate", look.GetFloat("hue")),
                Matrix("saturate", look.GetFloat("saturate"))
            ),
            new XElement(
                "g",
                new XAttribute("filter", "url(#skin)"),
                new XElement("include", new XAttribute("picture", name))
            )
        );
        return Encoding.UTF8.GetBytes(svg.ToString(SaveOptions.DisableFormatting));
    }

    static XElement Matrix(string type, float value) =>
        new(
            "feColorMatrix",
            new XAttribute("type", type),
            new XAttribute("values", value.ToString(CultureInfo.InvariantCulture))
        );
}
