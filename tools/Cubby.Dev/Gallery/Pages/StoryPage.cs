/*
 * Plays the chapter in one game, where each tap needs the screen that the last one left: the talk
 * is broken off, taken up again, heard out and claimed.
 */
namespace Cubby.Dev;

/// <summary>The story's first chapter, from its button to its reward.</summary>
sealed class StoryPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        using var game = TestGame.WithStory(level: 23, gallery.Options);
        gallery.Shot(game.Tap("story").Wait(1), "entry");
        gallery.Shot(game.Tap("plot_start").Wait(1), "talk");
        gallery.Shot(game.Back().Wait(1), "quit");
        gallery.Shot(game.Tap("plot_go_on").HearOut().Wait(1), "finish");
        gallery.Shot(game.Tap("claim").Wait(4).Tap("story").Wait(0.6), "tip");
    }
}
