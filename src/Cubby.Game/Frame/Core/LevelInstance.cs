namespace Cubby.Frame;

/// <summary>A part of the running level that others reach by its class: the last one attached, until it is destroyed.</summary>
abstract class LevelInstance<T> : Component
    where T : LevelInstance<T>
{
    public static T? Instance { get; private set; }

    protected override void OnAttach() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
