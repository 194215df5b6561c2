/*
 * Plays each named thing in a test game and shoots it at even intervals, one strip of frames for
 * each name. The command's action packs the options into a Take, widens the names with Expand, and
 * passes each to Film, which picks FilmLevel for a board scene and FilmAlone for the rest. Both
 * start their own game, let the lead-in time pass, and leave the stepping and shooting to Frames.
 * The strips then go to one contact sheet as its rows.
 */
using System.CommandLine;
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>Draws effects, skeleton animations and moments of a level as strips of frames.</summary>
sealed class FilmVerb : IVerb
{
    const int Side = 440;
    const float ScreenScale = 0.5f;
    const int FirstSteps = 2;
    static readonly SKSizeI EffectTile = new(180, 180);

    public Command Create()
    {
        var file = new Argument<string>("file") { Description = "The PNG to write" };
        var names = new Argument<string[]>("names")
        {
            Description =
                $"Effects (shards:red), skeletons or their animations (chest/open), or moments of a level ({string.Join(", ", BoardFilms.Scenes.Keys)})",
        };
        var seconds = new Option<float?>("--seconds")
        {
            Description = "How much to show: 0.6 s of an effect, a whole animation, a moment's own length",
        };
        var frames = new Option<int>("--frames") { DefaultValueFactory = _ => 8, Description = "Frames a strip" };
        var from = new Option<float>("--from") { Description = "Seconds to pass before the first frame" };
        var area = new Option<string?>("--area")
        {
            Description = "Of a level, only this part, at full size: X,Y,WIDTH,HEIGHT in pixels from the top left",
        };
        var command = new Command("film", "Draw effects, animations and moments of a level frame by frame")
        {
            file,
            names,
            seconds,
            frames,
            from,
            area,
        };
        command.SetAction(result =>
        {
            // At least one frame is taken, since Frames divides by the count and the tile size may
            // be read from the first picture.
            var take = new Take(
                result.GetValue(seconds),
                Math.Max(1, result.GetValue(frames)),
                result.GetValue(from),
                AreaOf(result.GetValue(area))
            );
            var strips = result.GetRequiredValue(names).SelectMany(Expand).ToArray();
            var isScreen = strips.Any(BoardFilms.Scenes.ContainsKey);
            var tiles = strips.SelectMany(name => Film(name, take)).ToArray();
            // Effects and skeletons alone use the small square. Once a level's moment is among the
            // strips, the cells take the area's size or, without an area, that of the first
            // picture.
            var tile =
                !isScreen ? EffectTile
                : take.Area is { } part ? part.Size
                : new SKSizeI(tiles[0].Item2.Width, tiles[0].Item2.Height);
            // Each strip has exactly take.Frames tiles, so with that many columns each strip fills
            // one row.
            ContactSheet.Save(result.GetRequiredValue(file), tiles, tile, take.Frames);
            Console.WriteLine($"{strips.Length} strips in {result.GetRequiredValue(file)}");
        });
        return command;
    }

    /// <param name="Seconds">Null for the thing's own length.</param>
    readonly record struct Take(float? Seconds, int Frames, float From, SKRectI? Area);

    /// <summary>
    /// No text gives null, which means the whole screen. The wrong count of numbers throws here,
    /// and a part that is no whole number throws in int.Parse.
    /// </summary>
    static SKRectI? AreaOf(string? text) =>
        text?.Split(',').Select(int.Parse).ToArray() is [var x, var y, var width, var height]
            ? SKRectI.Create(x, y, width, height)
        : text is null ? null
        : throw new ArgumentException($"An area is X,Y,WIDTH,HEIGHT, not {text}");

    /// <summary>
    /// A bare skeleton name becomes one strip for each of its animations; an effect, a scene or a
    /// name such as chest/open passes through unchanged.
    /// </summary>
    static IEnumerable<string> Expand(string name) =>
        Skeleton.Names.Contains(name) ? Skeleton.AnimationsOf(name).Select(animation => $"{name}/{animation}") : [name];

    static List<(string, SKImage)> Film(string name, Take take) =>
        BoardFilms.Scenes.TryGetValue(name, out var scene) ? FilmLevel(name, scene, take) : FilmAlone(name, take);

    static List<(string, SKImage)> FilmAlone(string name, Take take)
    {
        using var game = TestGame.Blank();
        var canvas = game.Stage.Root.Add(Canvas.Create("film", Layers.UI).With(new Box(Palette.Get("well").Main)));
        var seconds = take.Seconds ?? 0.6f;
        // Exactly one slash marks a skeleton and its animation, whose own length is used unless
        // seconds were given. Any other name is created as an effect.
        if (name.Split('/') is [var skeleton, var animation])
            seconds =
                take.Seconds
                ?? canvas
                    .Add(Skeleton.Create(skeleton, animation).At(0, -Side / 3))
                    .Require<Skeleton>()
                    .LengthOf(animation);
        else
            canvas.Add(Effect.Create(name));

        // Cuts a centred square out of the full picture: on a 720 by 1280 screen it starts at 140,
        // 420.
        var middle = SKRectI.Create((int)(Screen.Width - Side) / 2, (int)(Screen.Height - Side) / 2, Side, Side);
        return Frames(game.Wait(take.From), name, seconds, take.Frames, () => game.Picture().Subset(middle));
    }

    static List<(string, SKImage)> FilmLevel(string name, BoardFilms.Scene scene, Take take)
    {
        using var game = scene.Begin();
        scene.Act(game).Wait(take.From);
        // An area is counted in full-size pixels, so it is cut from an unscaled picture; the whole
        // screen is shot at half size.
        Func<SKImage> shoot = take.Area is { } area
            ? () => game.Picture().Subset(area)
            : () => game.Picture(ScreenScale);
        return Frames(game, name, take.Seconds ?? scene.Seconds, take.Frames, shoot);
    }

    // The first frame comes two steps in, when what was set off has begun to show, or sooner when frames are closer.
    // Each frame is at least a step after the one before.
    static List<(string, SKImage)> Frames(TestGame game, string name, float seconds, int count, Func<SKImage> shoot)
    {
        // The list is filled before returning, because the callers dispose the game as they return
        // and a lazy sequence would shoot too late.
        List<(string, SKImage)> frames = [];
        var every = seconds * Clock.FramesPerSecond / count;
        var stepped = 0;
        for (var i = 0; i < count; i++)
        {
            // When every is 12, the frames fall on steps 2, 12, 24 and so on. When it is 0.5,
            // rounding would repeat steps, so the lower bound makes them 1, 2, 3, and the strip
            // runs longer than asked.
            var step = Math.Max(stepped + 1, (int)Math.Round(i == 0 ? Math.Min(FirstSteps, every) : i * every));
            game.Step(step - stepped);
            stepped = step;
            frames.Add(($"{(i == 0 ? name + " " : "")}{stepped * 1000 / Clock.FramesPerSecond} ms", shoot()));
        }
        return frames;
    }
}
