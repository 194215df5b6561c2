/*
 * Composes one room from its recipe: the single "about" line describes the room, "talk" lines give
 * its chats, and each remaining line places a piece of furniture. The index of a piece among those
 * lines is its position, the key that joins its layout, cost, record and pictures. Config, Chats
 * and NewRecord give the room's entries in the home tables, while Assets gives the layout and
 * pictures of its own bundle. Pieces are loaded afresh from the furniture library on each use,
 * because the steps that make a picture change the element they are given.
 */
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Cubby.Pack;

/// <summary>A room as content/rooms writes it, composed from the furniture library. docs/content.md has the notation.</summary>
sealed class RoomSource(PackJob job, string number, IReadOnlyList<RecipeLine> lines)
{
    /// <summary>
    /// The styles a player can choose, numbered from 1; style 0, the shabby look, is drawn apart
    /// from them and is not counted.
    /// </summary>
    const int Styles = 3;
    const int CostStep = 10;

    /// <summary>
    /// Single makes construction fail unless the recipe has exactly one such line.
    /// </summary>
    readonly RecipeLine about = lines.Single(line => line.Verb == "about");
    /// <summary>
    /// Reordering these lines renumbers the positions, and with them the keys in the tables and the
    /// names of the pictures.
    /// </summary>
    readonly RecipeLine[] positions = [.. lines.Where(line => line.Verb is not ("about" or "talk"))];

    public string Number => number;
    public bool IsSide => about.Has("side");

    /// <summary>The words that the room's pieces may draw a variant for: its theme and its "before" word.</summary>
    public IEnumerable<string> Words => new[] { about.Text("theme"), about.Text("before") }.Where(word => word != "");

    /// <summary>
    /// Entries are keyed from 0 but their texts are numbered from 1, so with the words "home_x"
    /// entry "0" shows "home_x_1". A speaker other than "cubby" gets the guest's picture, and an
    /// empty client leaves the right side without anyone.
    /// </summary>
    public static Json Dialogue(string words, string client, IEnumerable<string> speakers)
    {
        const string mascot = "cubby_left_1";
        var guest = $"{client}_right_1";
        var talk = new Json
        {
            ["left"] = Json.Array(mascot),
            ["right"] = client == "" ? Json.Array() : Json.Array(guest),
        };
        foreach (var (index, speaker) in speakers.Index())
            talk[$"{index}"] = new Json
            {
                ["pic"] = speaker == "cubby" ? mascot : guest,
                ["name"] = $"name_{speaker}",
                ["text"] = $"{words}_{index + 1}",
            };
        return new() { ["w0"] = talk };
    }

    /// <summary>
    /// The first word of a talk line names the chat, and the others are its speakers in the order
    /// they talk.
    /// </summary>
    public Json Chats() =>
        Table(
            lines.Where(line => line.Verb == "talk"),
            line => line.Words[0],
            line => Dialogue($"room{number}_{line.Words[0]}", about.Text("client"), line.Words.Skip(1))
        );

    public Json NewRecord() => ByPosition((_, _) => new() { ["skin"] = 0, ["islock"] = true });

    public Json Config()
    {
        var (cost, client) = (about.Pair("cost"), about.Text("client"));
        // Costs run evenly from the first to the second number of "cost", rounded to tens: 100 to
        // 200 over four positions gives 100, 130, 170 and 200. The division is by a float so that
        // the fractions survive.
        var entry = ByPosition(
            (index, line) =>
                new()
                {
                    ["design_cost"] =
                        (int)MathF.Round(float.Lerp(cost.X, cost.Y, index / (positions.Length - 1f)) / CostStep)
                        * CostStep,
                    ["design_type"] = Piece(line.Verb).Attribute("data-painted") is null ? 2 : 1,
                    ["design_order"] = index,
                }
        );
        entry["finish_rewards"] = Rewards("rated");
        entry["success_rewards"] = Rewards("reward");
        entry["finish_describe"] = Json.Array($"room{number}_done");
        entry["room_describe"] = $"room{number}_name";
        entry["letter_describe"] = $"room{number}_letter";
        entry["request"] = $"room{number}_name";
        entry["head_photo"] = client;
        entry["client_name"] = $"name_{client}";
        entry["client_age"] = about.Text("age");
        return entry;
    }

    public IEnumerable<(string Path, byte[] Bytes)> Assets()
    {
        yield return (
            $"Configs/House/fj{number}.json",
            Encoding.UTF8.GetBytes(ByPosition((_, line) => Layout(line)).ToJson())
        );
        // The backdrop is a piece of the library like the others, "indoors" unless the room names
        // one, and carries no tags.
        yield return Picture(RoomPictures.Background(number), Piece(about.Text("backdrop", "indoors")), "");
        foreach (var (index, line) in positions.Index())
        {
            // The tones repeat when there are fewer than styles: "wood,mint" gives wood, mint and
            // wood again.
            var (tones, scale) = (line.Text("tones", "wood").Split(','), line.Number("scale", 1));
            // Style 0 may be replaced by junk, which is fitted to the piece's box first and then
            // scaled along with it.
            yield return Picture(
                RoomPictures.Furniture(number, 0, index, 0),
                AtScale(Shabby(Piece(line.Verb)), scale),
                Bare
            );
            for (var style = 1; style <= Styles; style++)
            {
                var (piece, tags) = (Piece(line.Verb), Styled(style, tones[(style - 1) % tones.Length]));
                yield return Picture(RoomPictures.Furniture(number, style, index, 0), AtScale(piece, scale), tags);
                // The icon shows the part that data-icon marks, or else the whole piece, and
                // ignores the room's scale. The change must follow the furniture picture, because
                // at scale 1 both are made from this same element.
                piece.SetAttributeValue(
                    "viewBox",
                    (string?)piece.Attribute("data-icon") ?? (string?)piece.Attribute("viewBox")
                );
                yield return Picture(RoomPictures.Icon(number, style, index), piece, tags);
            }
        }
    }

    public static Json Table<T>(IEnumerable<T> items, Func<T, string> key, Func<T, Json> value)
    {
        var table = new Json();
        foreach (var item in items)
            table[key(item)] = value(item);
        return table;
    }

    /// <summary>
    /// Sets the tags on the given element itself and turns it into bytes at once, so the caller may
    /// change the element afterwards.
    /// </summary>
    static (string, byte[]) Picture(string path, XElement piece, string tags)
    {
        piece.SetAttributeValue("data-tags", tags);
        return (path + ".svg", Encoding.UTF8.GetBytes(piece.ToString(SaveOptions.DisableFormatting)));
    }

    // A piece's picture has the size at which the room shows it, so that it can be drawn at its own size.
    static XElement AtScale(XElement piece, float scale)
    {
        // At scale 1 the caller gets the same element back; at any other, a new one whose content
        // is a copy.
        if (scale == 1)
            return piece;
        var scaled = new XElement(
            piece.Name,
            piece.Attributes(),
            new XElement(
                piece.Name.Namespace + "g",
                new XAttribute("transform", FormattableString.Invariant($"scale({scale})")),
                piece.Nodes()
            )
        );
        // These numbers are in the piece's own units and must grow with the drawing: at scale 1.5,
        // "0 0 100 80" becomes "0 0 150 120".
        foreach (var numbers in (string[])["viewBox", "data-slice"])
            if ((string?)piece.Attribute(numbers) is { } text)
                scaled.SetAttributeValue(
                    numbers,
                    string.Join(
                        ' ',
                        text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                            .Select(number =>
                                (float.Parse(number, CultureInfo.InvariantCulture) * scale).ToString(
                                    CultureInfo.InvariantCulture
                                )
                            )
                    )
                );
        return scaled;
    }

    /// <summary>
    /// The viewBox must be four numbers with single spaces between them, and its width and height
    /// must be whole.
    /// </summary>
    static Vector2 SizeOf(XElement piece) =>
        ((string?)piece.Attribute("viewBox"))?.Split(' ') is [_, _, var width, var height]
            ? new(int.Parse(width), int.Parse(height))
            : throw new InvalidDataException("A piece of furniture needs a viewBox.");

    Json ByPosition(Func<int, RecipeLine, Json> value) =>
        Table(positions.Index(), each => $"{each.Index}", each => value(each.Index, each.Item));

    /// <summary>
    /// Reads a list such as "3x50,7x2" as the amount 50 under "3" and 2 under "7".
    /// </summary>
    Json Rewards(string key) =>
        Table(
            about.Text(key).Split(',').Select(reward => reward.Split('x')),
            reward => reward[0],
            reward => int.Parse(reward[1])
        );

    // A source gives the middle of a piece's foot, from the top left; a layout gives its centre, from the middle with y up.
    Json Layout(RecipeLine line)
    {
        var piece = Piece(line.Verb);
        // A foot at 300,500 under a piece 100 wide and 80 high puts the centre at 300,460, still
        // measured from the top left. The tap point is that centre unless the line gives its own.
        var (foot, size) = (line.Pair("at"), SizeOf(piece) * line.Number("scale", 1));
        var centre = foot - new Vector2(0, size.Y / 2);
        var (middle, tap) = (Flip(centre), Flip(line.Pair("tap", centre.X, centre.Y)));
        // Without a depth of its own a piece takes the height of its foot, so one standing lower
        // on the screen has the larger number. The casts drop fractions towards zero.
        return new()
        {
            ["style"] = Styles,
            ["depth"] = (int?)piece.Attribute("data-depth") ?? (int)foot.Y,
            ["0"] = new Json
            {
                ["x"] = (int)middle.X,
                ["y"] = (int)middle.Y,
                ["click_x"] = (int)tap.X,
                ["click_y"] = (int)tap.Y,
                ["width"] = (int)size.X,
                ["height"] = (int)size.Y,
            },
        };

        static Vector2 Flip(Vector2 point) => new(point.X - Screen.DesignWidth / 2, Screen.DesignHeight / 2 - point.Y);
    }

    // The tags of a chosen style: a room's "theme" word lets a shared piece take that room's own form, such as a
    // porthole for the bathroom's round window.
    string Styled(int style, string tone) => $"{style} {tone} {about.Text("theme")}".TrimEnd();

    // The tags of style 0: a room's "before" word lets a shared piece, such as the wall, look bare in that room's own way.
    string Bare => $"0 {about.Text("before")}".TrimEnd();

    // A piece either draws its own style 0, or names the junk that stands in its place.
    XElement Shabby(XElement piece)
    {
        // Without data-shabby the piece stays, and the tags of style 0 choose its bare look.
        if ((string?)piece.Attribute("data-shabby") is not { } name)
            return piece;
        var junk = Piece(name);
        // The junk keeps its proportions, fills as much of the piece's box as it can, and stands
        // on its bottom edge, centred. Junk of 50 by 50 in a box of 100 by 200 is scaled by 2 and
        // moved down by 100.
        var (room, own) = (SizeOf(piece), SizeOf(junk));
        var scale = MathF.Min(room.X / own.X, room.Y / own.Y);
        var place = FormattableString.Invariant(
            $"translate({(room.X - own.X * scale) / 2} {room.Y - own.Y * scale}) scale({scale})"
        );
        // The new root keeps the piece's viewBox, so the junk takes up the same room as the piece
        // it stands for.
        return new(
            "svg",
            piece.Attribute("viewBox"),
            new XElement("g", new XAttribute("transform", place), junk.Attribute("stroke-linejoin"), junk.Elements())
        );
    }

    /// <summary>
    /// A missing piece is reported at the room's "about" line, even when another line named it.
    /// </summary>
    XElement Piece(string name) =>
        job.SourcePath($"rooms/furniture/{name}.svg") is var path && File.Exists(path)
            ? XElement.Load(path)
            : throw about.Error($"the furniture library has no {name}");
}
