namespace Cubby.Frame;

/// <summary>How the loading screen covers and uncovers a scene switch.</summary>
enum LoadingType
{
    None = 0,
    DefaultType = 1,

    /// <summary>Covers at once.</summary>
    Refresh = 2,

    /// <summary>Covers and uncovers at once.</summary>
    Login = 3,
    Build = 4,
    Fish = 5,

    /// <summary>Between the rooms of the home.</summary>
    House = 6,
}

/// <summary>The request that travels with one scene switch.</summary>
sealed record SwitchSceneData(bool IsEnterGame = false, LoadingType Type = LoadingType.DefaultType)
{
    /// <summary>The prop ids of the boosters that the player chose before the level.</summary>
    public List<int> ListSelectBooster { get; set; } = [];
}
