namespace Cubby.Screens;

static class ViewRoot
{
    /// <summary>
    /// A screenful round a window's frame, so that the view's own name goes on the root and the frame keeps the name by
    /// which others find it.
    /// </summary>
    public static Node Around(Node frame) => new Node("view").Stretched().With(frame);
}
