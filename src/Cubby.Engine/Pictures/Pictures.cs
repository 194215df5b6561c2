namespace Cubby.Engine;

/// <summary>The pictures of the art folder by name, with any tags: "items/cube:red". Case is ignored.</summary>
public static class Pictures
{
    const string ArtFolder = "art/";
    const string BaseSkin = "Skin1/";
    const string Extension = ".svg";

    static readonly Dictionary<string, Picture?> Cache = new(StringComparer.OrdinalIgnoreCase);

    static readonly Lazy<Dictionary<string, string>> OtherNames = new(LoadAliases);

    static readonly Picture Missing = Picture.FromSvg(
        "missing",
        """<svg viewBox="0 0 64 64"><path d="M0 0H64V64H0Z" fill="#f0f"/></svg>"""
    );

    /// <summary>The picture of a name. A missing one is an error, and shows as a loud square.</summary>
    public static Picture Get(string name)
    {
        if (Find(name) is { } picture)
            return picture;
        Log.Error($"Missing picture: {name}");
        return Missing;
    }

    /// <summary>
    /// Other names of pictures, from art/aliases.json: the names by which tables that were written apart from the art
    /// know them, such as "crate_red_1" for "items/crate:red:1".
    /// </summary>
    public static IReadOnlyDictionary<string, string> Aliases => OtherNames.Value;

    /// <summary>
    /// Adds other names that a program works out from its own tables, such as a board's border pieces by number, to those
    /// of art/aliases.json, so that every lookup finds them. A name given again takes its latest picture.
    /// </summary>
    public static void AddAliases(IEnumerable<KeyValuePair<string, string>> aliases)
    {
        foreach (var (alias, name) in aliases)
        {
            OtherNames.Value[alias] = name;
            Cache.Remove(alias);
        }
    }

    /// <summary>
    /// The picture of a name or an alias in the base skin, or of one that starts with its skin's folder. An alias takes
    /// tags as a name does: "stone_d_m:2" is the alias's picture with the tag 2 added.
    /// </summary>
    public static Picture? Find(string name)
    {
        if (!Cache.TryGetValue(name, out var picture))
            Cache[name] = picture =
                ReadSource(name) is { } svg ? Picture.FromSvg(name, svg)
                : Aliases.TryGetValue(name, out var other) ? Find(other)
                : AliasWithTags(name) is { } tagged ? Find(tagged)
                : SpriteAtlasManager.Find(name);
        return picture;
    }

    static string? AliasWithTags(string name) =>
        name.IndexOf(':') is > 0 and var colon && Aliases.TryGetValue(name[..colon], out var other)
            ? other + name[colon..]
            : null;

    /// <summary>The names in the base skin that start with a prefix.</summary>
    public static IEnumerable<string> List(string prefix = "") =>
        Content
            .List(ArtFolder + BaseSkin + prefix)
            .Select(path => path[(ArtFolder + BaseSkin).Length..^Extension.Length]);

    /// <summary>Frees all rasters, so that only those of the coming scene take memory.</summary>
    public static void ReleaseRasters()
    {
        foreach (var picture in Cache.Values)
            picture?.Release();
    }

    static Dictionary<string, string> LoadAliases() =>
        Json.Parse(Content.ReadText(ArtFolder + "aliases.json") ?? "{}")
            .Members.ToDictionary(
                alias => alias.Key,
                alias => alias.Value.ToString(),
                StringComparer.OrdinalIgnoreCase
            );

    internal static string? ReadSource(string name)
    {
        var file = name.Split(':')[0] + Extension;
        return Content.ReadText(ArtFolder + BaseSkin + file) ?? Content.ReadText(ArtFolder + file);
    }
}
