namespace Cubby.Screens;

static class Holder
{
    /// <summary>
    /// A button in a node of its size that bears the name by which its window shows and hides it; the button keeps the
    /// name of its word, which is what a player taps.
    /// </summary>
    public static Node Around(string name, Node button) =>
        new Node(name).Sized(button.Width, button.Height).With(button);
}
