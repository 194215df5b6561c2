/*
 * Turns the room recipes into a bundle of shared home tables and one bundle for each room, and
 * writes the home tables that the server offers. Pack is an iterator, so even the variant check
 * and the server's files wait until a caller enumerates it. It has to be enumerated to its end
 * before the job removes stale outputs, since its writes are what claim them. LocalConfig builds
 * the tables that both the bundle and the server's files use.
 */
using System.Text;
using System.Xml.Linq;

namespace Cubby.Pack;

/// <summary>Makes the rooms' bundles, and the home's tables for the game's shared bundle and for the server to serve.</summary>
static class RoomPacker
{
    /// <summary>
    /// The length of both reward lists, which hold one entry for each level and so must stay
    /// equally long.
    /// </summary>
    const int Levels = 1200;

    static readonly string[] Downloads =
    [
        "guide_config",
        "chat_config",
        "room_id_map",
        "reward_level",
        "reward_count",
        "step_reward",
        "star_reward",
    ];

    public static IEnumerable<BundleSource> Pack(PackJob job)
    {
        var book = new RecipeBook(
            job.Sources("rooms", "*.rooms").Select(file => (file, File.ReadAllText(job.SourcePath(file))))
        );
        // "guide" is a section of the recipes but no room; its lines go to LocalConfig for the
        // guide's dialogues.
        RoomSource[] rooms =
        [
            .. book
                .Names.Where(name => name != "guide")
                .Select(number => new RoomSource(job, number, book.Lines(number))),
        ];
        CheckVariants(job, rooms);
        // Side rooms are dropped before the counting, so the indices have no gaps: rooms 1, 2 and
        // 3 with 2 a side room give "0" for 1 and "1" for 3.
        var order = RoomSource.Table(
            rooms.Where(room => !room.IsSide).Index(),
            each => $"{each.Index}",
            each => each.Item.Number
        );
        var config = LocalConfig(job, rooms, order, book.Lines("guide"));
        // The unlock list leaves out index 0: five main rooms give 1 to 4.
        var template = new Json
        {
            ["room_id_map"] = order,
            ["room_config"] = ByRoom(rooms, room => room.NewRecord()),
            ["unlock_room_id"] = Json.ArrayOf(Enumerable.Range(1, order.Count - 1)),
        };

        job.Write("server/downloads/home/rooms.json", Bytes(new() { ["room_config"] = config["room_config"] }));
        // A table that the config lacks is still written, as an empty object.
        foreach (var key in Downloads)
            job.Write($"server/downloads/home/{key}.json", Bytes(config[key] ?? new Json()));

        // The guide's room is the first one in the book, so the order of the recipes decides it.
        var guideRoom = rooms[0];
        yield return new(
            "fjother",
            [
                ("Configs/House/GameHouse.json", Bytes(template)),
                ("Configs/House/LocalRoomData.json", Bytes(config)),
                (
                    $"Configs/House/guide_room_config/fj{guideRoom.Number}.json",
                    Bytes(ByRoom([guideRoom], room => room.Config()))
                ),
            ]
        );
        foreach (var room in rooms)
            yield return new(GameHouseModel.FjId(room.Number), [.. room.Assets()]);
    }

    // A piece's variants name styles, tones and the rooms' own words; any other word, such as a misspelt theme, would
    // quietly leave a room with the common look.
    static void CheckVariants(PackJob job, RoomSource[] rooms)
    {
        // A variant word is known if it is a tone of the palette or a room's theme or "before"
        // word, whatever its case.
        var palette = Json.Parse(File.ReadAllText(job.SourcePath("art/palette.json"))).Members.Select(tone => tone.Key);
        var known = rooms.SelectMany(room => room.Words).Concat(palette).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var file in job.Sources("rooms/furniture", "*.svg"))
        {
            var words = XElement
                .Load(job.SourcePath(file))
                .DescendantsAndSelf()
                .Attributes()
                .Where(attribute => attribute.Name.LocalName is "data-if" or "data-unless")
                .SelectMany(attribute => attribute.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            // Whole numbers pass unchecked, because the tags of a picture begin with its style
            // number.
            if (words.FirstOrDefault(word => !int.TryParse(word, out _) && !known.Contains(word)) is { } stray)
                throw new InvalidDataException($"{file} draws a variant for '{stray}', which no room or tone names.");
        }
    }

    static Json LocalConfig(PackJob job, RoomSource[] rooms, Json order, IEnumerable<RecipeLine> guide)
    {
        // The hand-written file is the base; the keys set below replace its own, and its other
        // keys stay.
        var config = Json.Parse(File.ReadAllText(job.SourcePath("rooms/home.json")));
        config["room_id_map"] = order;
        config["room_config"] = ByRoom(rooms, room => room.Config());
        config["chat_config"] = ByRoom(rooms, room => room.Chats());
        config["guide_config"] = RoomSource.Table(
            guide,
            line => line.Verb,
            line => RoomSource.Dialogue($"home_{line.Verb}", line.Text("with"), line.Words)
        );
        config["reward_level"] = Json.ArrayOf(Enumerable.Range(1, Levels));
        // The source holds a single number here, which is read before the list of repeated values
        // takes its place.
        config["reward_count"] = Json.ArrayOf(Enumerable.Repeat(config.GetInt("reward_count"), Levels));
        return config;
    }

    static Json ByRoom(RoomSource[] rooms, Func<RoomSource, Json> value) =>
        RoomSource.Table(rooms, room => room.Number, value);

    static byte[] Bytes(Json tree) => Encoding.UTF8.GetBytes(tree.ToJson());
}
