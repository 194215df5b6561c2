namespace Cubby.Screens;

/// <summary>The tutorial of the levels.</summary>
static class Guide
{
    // TODO(screens): the steps.
    public static void Init() { }
}
