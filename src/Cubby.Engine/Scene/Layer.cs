namespace Cubby.Engine;

/// <summary>A named band of the draw order. A higher rank is drawn later and hit first.</summary>
public sealed record Layer(string Name, int Rank)
{
    public static Layer Default { get; } = new("Default", 0);
}
