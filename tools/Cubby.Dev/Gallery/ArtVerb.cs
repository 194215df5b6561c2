/*
 * Turns each given name into one or more picture names, rasterises each to fit a square of the
 * asked size, and lays them out on one contact sheet. Create binds the command line to Run, which
 * sends the names through Expand and then Draw and hands the finished tiles to ContactSheet.Save.
 * A caption is the part of the name after its last slash.
 */
using System.CommandLine;
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>Draws pictures of the art folder on one sheet.</summary>
sealed class ArtVerb : IVerb
{
    const int SheetWidth = 1500;

    public Command Create()
    {
        var file = new Argument<string>("file") { Description = "The PNG to write" };
        var names = new Argument<string[]>("names")
        {
            Description = "Starts of names, perhaps with tags: kit/ items/cube:red",
        };
        var size = new Option<int>("--size")
        {
            DefaultValueFactory = _ => 140,
            Description = "Pixels for each picture",
        };
        var command = new Command("art", "Draw pictures on one sheet") { file, names, size };
        command.SetAction(result =>
            Run(result.GetRequiredValue(file), result.GetRequiredValue(names), result.GetValue(size))
        );
        return command;
    }

    static void Run(string file, string[] prefixes, int size)
    {
        var tiles = prefixes
            .SelectMany(Expand)
            .Select(name => (name[(name.LastIndexOf('/') + 1)..], Draw(name, size)))
            .ToArray();
        ContactSheet.Save(file, tiles, new(size, size), SheetWidth / size, new SKColor(0x55, 0x52, 0x84));
        Console.WriteLine($"{tiles.Length} pictures in {file}");
    }

    static IEnumerable<string> Expand(string prefix)
    {
        // A tag is kept apart from the start and put back on each name found: for items/cube:red,
        // List gets items/cube and each result gains :red. A name that Find knows stands for
        // itself alone.
        var start = prefix.Split(':')[0];
        return Pictures.Find(prefix) is not null
            ? [prefix]
            : Pictures.List(start).Select(name => name + prefix[start.Length..]);
    }

    static SKImage Draw(string name, int size)
    {
        var picture = Pictures.Get(name);
        // The longer side sets the scale, so a 70 by 35 picture at size 140 is doubled to 140 by
        // 70.
        var scale = size / MathF.Max(picture.Size.X, picture.Size.Y);
        try
        {
            return picture.Rasterise(scale, exact: true);
        }
        catch (InvalidDataException)
        {
            // It may only want a tone.
            return Pictures.Get(name + ":red").Rasterise(scale, exact: true);
        }
    }
}
