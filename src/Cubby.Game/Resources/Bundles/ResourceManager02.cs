namespace Cubby.Resources;

/// <summary>Loads content bundles, and assets out of them.</summary>
sealed class ResourceManager02 : Singleton<ResourceManager02>
{
    // TODO(resources): the bundles.
    public string? LoadText(string path) => null;
}
