namespace Cubby.Dev;

/// <summary>The first step of the tutorials of some of the game's own levels, and both steps of each prop's lesson.</summary>
sealed class LessonsPage : IGalleryPage
{
    static readonly int[] Levels = [1, 3, 7, 10, 11, 16, 31, 62, 213];

    static readonly (int Level, string Prop)[] PropLessons =
    [
        (10, "hammer"),
        (13, "glove"),
        (17, "anvil"),
        (20, "shuffle"),
    ];

    public void Draw(Gallery gallery)
    {
        foreach (var level in Levels)
        {
            using var game = TestGame.InLevel(level, gallery.Options);
            gallery.Shot(game.RunUntil(() => game.Scene.IsGuiding).Wait(1.5), $"level-{level}");
        }
        foreach (var (level, prop) in PropLessons)
        {
            using var game = TestGame.InLevel(level, gallery.Options);
            gallery.Shot(game.RunUntil(() => game.Scene.IsGuiding).Wait(1.5), $"{prop}-button");
            gallery.Shot(game.Tap(prop).Wait(1), $"{prop}-target");
        }
    }
}
