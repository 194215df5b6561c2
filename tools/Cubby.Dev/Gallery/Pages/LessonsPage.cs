namespace Cubby.Dev;

/// <summary>The first step of the tutorials of some of the game's own levels.</summary>
sealed class LessonsPage : IGalleryPage
{
    static readonly int[] Levels = [1, 3, 7, 10, 11, 16, 31, 62, 213];

    public void Draw(Gallery gallery)
    {
        foreach (var level in Levels)
        {
            using var game = TestGame.InLevel(level, gallery.Options);
            gallery.Shot(game.RunUntil(() => game.Scene.IsGuiding).Wait(1.5), $"level-{level}");
        }
    }
}
