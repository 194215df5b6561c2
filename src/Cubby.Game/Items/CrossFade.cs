/*
 * Swaps pictures using two sprites: the old picture moves to the second, which fades out while the
 * first already shows the new one.
 */
namespace Cubby.Items;

/// <summary>A picture that can melt into another.</summary>
sealed class CrossFade : Component
{
    readonly Sprite shown = new();
    readonly Sprite leaving = new();

    public static CrossFade Of(string picture)
    {
        var fade = new Node("fade").Add<CrossFade>();
        fade.shown.Show(picture);
        return fade;
    }

    public void ChangeTo(string picture, float seconds)
    {
        leaving.Picture = shown.Picture;
        shown.Show(picture);
        // An earlier fade still running would compete with this one for the opacity.
        leaving.Node.KillTweens();
        leaving.Node.Faded(1).FadeTo(0, seconds);
    }

    protected override void OnAttach() => Node.With(new Node("shown").With(shown), new Node("leaving").With(leaving));
}
