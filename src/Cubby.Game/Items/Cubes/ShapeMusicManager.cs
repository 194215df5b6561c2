namespace Cubby.Items;

/// <summary>The queue for the items' sounds. It drops doubles and spreads a burst over a few frames.</summary>
sealed class ShapeMusicManager : Component
{
    readonly Queue<string> waitPlayQueue = new();

    public static ShapeMusicManager? Instance { get; private set; }

    /// <summary>Queues a sound, unless it waits in the queue already. Outside a level it is dropped.</summary>
    public static void PlayEffect(string musicName)
    {
        if (Instance is { } manager && !manager.waitPlayQueue.Contains(musicName))
            manager.waitPlayQueue.Enqueue(musicName);
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnLateUpdate()
    {
        for (var due = (waitPlayQueue.Count + 1) / 2; due > 0; due--)
            GameSetting.PlayEffect(waitPlayQueue.Dequeue());
    }

    protected override void OnDestroy()
    {
        waitPlayQueue.Clear();
        if (Instance == this)
            Instance = null;
    }
}
