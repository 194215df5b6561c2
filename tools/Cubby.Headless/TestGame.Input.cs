using System.Text;

namespace Cubby.Headless;

// Taps go through the real hit test: a control that is covered or off screen can't be tapped.
sealed partial class TestGame
{
    const int DragSteps = 12;

    static readonly Vector2[] AimPoints =
    [
        Anchor.Center,
        new(0.5f, 0.1f),
        new(0.5f, 0.9f),
        new(0.1f, 0.5f),
        new(0.9f, 0.5f),
    ];

    /// <summary>Taps a control as soon as it can be tapped. "shop/close" is the "close" somewhere below a "shop".</summary>
    public TestGame Tap(string name, double limitSeconds = 10) => Tap(PointOf(name, limitSeconds));

    /// <summary>Waits until a control can be tapped, and gives a screen point that hits it.</summary>
    public Vector2 PointOf(string name, double limitSeconds = 10) =>
        RunUntil(() => CanTap(name), limitSeconds, $"a tappable '{name}'").AimAt(name) ?? default;

    public TestGame Tap(Node node) =>
        Tap(AimAt(node) ?? throw new InvalidOperationException($"{node.Path} can't be tapped."));

    /// <summary>Hears of each tap and drag before it is fed, with its points in a picture's pixels from the top left.</summary>
    public event Action<string>? Feeding;

    /// <summary>Taps a screen point: pixels from the bottom left.</summary>
    public TestGame Tap(Vector2 screen)
    {
        Feeding?.Invoke($"click {Pixels(screen)}");
        Stage.Input.FeedPress(screen);
        Stage.Input.FeedRelease(screen);
        return Step(2);
    }

    public TestGame Drag(Vector2 from, Vector2 to)
    {
        Feeding?.Invoke($"drag {Pixels(from)} {Pixels(to)}");
        Stage.Input.FeedPress(from);
        for (var i = 1; i <= DragSteps; i++)
        {
            Step();
            Stage.Input.FeedMove(Vector2.Lerp(from, to, (float)i / DragSteps));
        }
        Step();
        Stage.Input.FeedRelease(to);
        return Step();
    }

    static string Pixels(Vector2 screen) => $"{screen.X:0} {Screen.Height - screen.Y:0}";

    public TestGame Back()
    {
        Stage.Input.FeedBack();
        return Step(2);
    }

    /// <summary>Types into the field that has the focus.</summary>
    public TestGame Type(string text)
    {
        Stage.Input.FeedText(text);
        return Step();
    }

    public TestGame Press(EditKey key)
    {
        Stage.Input.FeedKey(key);
        return Step();
    }

    public bool CanTap(string name) => AimAt(name) is not null;

    /// <summary>Whether an active node has this name.</summary>
    public bool Shows(string name) => NodesNamed(name).Any();

    public IEnumerable<Node> NodesNamed(string name)
    {
        var steps = name.Split('/');
        return ActiveNodes(Stage.Root)
            .Where(node => node.Name == name || (node.Name == steps[^1] && LiesBelow(node, steps.AsSpan(..^1))));
    }

    /// <summary>The controls that a tap can reach now.</summary>
    public IEnumerable<Node> Controls() =>
        ActiveNodes(Stage.Root).Where(node => node.Get<IPointerHandler>() is not null && AimAt(node) is not null);

    /// <summary>A screen point at which a tap lands on the node or something of it; null when there is none.</summary>
    public Vector2? AimAt(Node node)
    {
        foreach (var collider in node.GetAllInChildren<Collider>().Where(collider => collider.IsRunning))
        {
            var area = collider.Bounds.Transform(collider.Node.LocalToScreen);
            foreach (var point in AimPoints.Select(area.At))
                if (Stage.Input.HitTest(point) is [var top, ..] && top.Node.IsWithin(node))
                    return point;
        }
        return null;
    }

    /// <summary>The active nodes, a line each, with their places in a picture's pixels.</summary>
    public string Tree()
    {
        var text = new StringBuilder();
        Describe(Stage.Root, 0);
        return text.ToString();

        void Describe(Node node, int depth)
        {
            var place = node.ScreenPosition;
            var kinds = string.Join(", ", node.Components.Select(component => component.GetType().Name));
            text.Append(' ', depth).AppendLine($"{node.Name} ({place.X:0}, {Screen.Height - place.Y:0}) {kinds}");
            foreach (var child in node.Children.Where(child => child.IsActive))
                Describe(child, depth + 1);
        }
    }

    Vector2? AimAt(string name) => NodesNamed(name).Select(AimAt).FirstOrDefault(point => point is not null);

    static IEnumerable<Node> ActiveNodes(Node root) => root.SelfAndDescendants().Where(node => node.IsActive);

    static bool LiesBelow(Node node, ReadOnlySpan<string> ancestors)
    {
        for (var above = node.Parent; above is not null && !ancestors.IsEmpty; above = above.Parent)
            if (above.Name == ancestors[^1])
                ancestors = ancestors[..^1];
        return ancestors.IsEmpty;
    }
}
