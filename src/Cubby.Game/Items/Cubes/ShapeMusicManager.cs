namespace Cubby.Items;

/// <summary>The queue for the items' sounds. It drops doubles and spreads a burst over a few frames.</summary>
sealed class ShapeMusicManager : Component
{
    readonly Queue<string> waiting = new();

    public static ShapeMusicManager? Instance { get; private set; }

    /// <summary>Queues a sound, unless it is waiting already. Outside a level it is dropped.</summary>
    public static void PlayEffect(string musicName)
    {
        if (Instance is { } manager && !manager.waiting.Contains(musicName))
            manager.waiting.Enqueue(musicName);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnLateUpdate()
    {
        for (var due = (waiting.Count + 1) / 2; due > 0; due--)
            GameSetting.PlayEffect(waiting.Dequeue());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
