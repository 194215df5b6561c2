namespace Cubby.Frame;

/// <summary>The game's whole draw order, back to front.</summary>
static class Layers
{
    public static readonly Layer Background = new("AllBG", -40);
    public static readonly Layer Furniture = new("FishBG", -30);
    public static readonly Layer HomeMarkers = new("FishUI", -20);
    public static readonly Layer HomeParticles = new("Fish_Particle", -10);

    /// <summary>The board and its items at rest.</summary>
    public static readonly Layer Default = Layer.Default;
    public static readonly Layer Hinder = new("render_hinder_group", 10);
    public static readonly Layer Item = new("render_item_group", 20);
    public static readonly Layer Chip = new("render_chip_group", 30);

    /// <summary>Bars, windows and their dim masks.</summary>
    public static readonly Layer UI = new("UI", 40);

    /// <summary>Board items lifted above a dim mask.</summary>
    public static readonly Layer Lifted = new("render_ui_group", 50);
    public static readonly Layer Top = new("render_top_group", 60);

    /// <summary>A guide's pointers and texts, and whatever it lifts above its mask.</summary>
    public static readonly Layer Guide = new("Water", 70);

    /// <summary>What flies over everything to its counter.</summary>
    public static readonly Layer Max = new("render_max_group", 80);
    public static readonly Layer Loading = new("Loading", 90);

    /// <summary>The device's own alerts, store and ads.</summary>
    public static readonly Layer Device = new("Device", 100);

    static readonly Layer[] All =
    [
        Background,
        Furniture,
        HomeMarkers,
        HomeParticles,
        Default,
        Hinder,
        Item,
        Chip,
        UI,
        Lifted,
        Top,
        Guide,
        Max,
        Loading,
        Device,
    ];

    public static Layer Named(string name) =>
        Array.Find(All, layer => layer.Name == name) ?? throw new ArgumentException($"No layer is called {name}.");
}
