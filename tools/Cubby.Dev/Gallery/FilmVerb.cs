using System.CommandLine;
using SkiaSharp;

namespace Cubby.Dev;

/// <summary>Draws effects and skeleton animations as strips of frames.</summary>
sealed class FilmVerb : IVerb
{
    const int Frames = 8;
    const int Side = 440;

    public Command Create()
    {
        var file = new Argument<string>("file") { Description = "The PNG to write" };
        var names = new Argument<string[]>("names")
        {
            Description = "Effects (shards:red), skeletons or their animations (chest/open)",
        };
        var seconds = new Option<float>("--seconds")
        {
            DefaultValueFactory = _ => 0.6f,
            Description = "How much of an effect to show",
        };
        var command = new Command("film", "Draw effects and animations frame by frame") { file, names, seconds };
        command.SetAction(result =>
        {
            var strips = result.GetRequiredValue(names).SelectMany(Expand).ToArray();
            var tiles = strips.SelectMany(name => Film(name, result.GetValue(seconds))).ToArray();
            ContactSheet.Save(result.GetRequiredValue(file), tiles, new(180, 180), Frames);
            Console.WriteLine($"{strips.Length} strips in {result.GetRequiredValue(file)}");
        });
        return command;
    }

    static IEnumerable<string> Expand(string name) =>
        Skeleton.Names.Contains(name) ? Skeleton.AnimationsOf(name).Select(animation => $"{name}/{animation}") : [name];

    static List<(string, SKImage)> Film(string name, float seconds)
    {
        using var game = TestGame.Blank();
        var canvas = game.Stage.Root.Add(Canvas.Create("film", Layers.UI).With(new Box(Palette.Get("well").Main)));
        if (name.Split('/') is [var skeleton, var animation])
            seconds = canvas
                .Add(Skeleton.Create(skeleton, animation).At(0, -Side / 3))
                .Require<Skeleton>()
                .LengthOf(animation);
        else
            canvas.Add(Effect.Create(name));

        var middle = SKRectI.Create((Screen.Width - Side) / 2, (Screen.Height - Side) / 2, Side, Side);
        List<(string, SKImage)> frames = [];
        for (var i = 0; i < Frames; i++)
            frames.Add((i == 0 ? name : "", game.Wait(i == 0 ? 0.03 : seconds / Frames).Picture().Subset(middle)));
        return frames;
    }
}
