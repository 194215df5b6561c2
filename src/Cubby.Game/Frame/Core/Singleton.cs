namespace Cubby.Frame;

/// <summary>A class with one instance for the whole run, made on first use on any thread.</summary>
abstract class Singleton<T>
    where T : class, new()
{
    static readonly Lock Gate = new();
    static volatile T? instance;

    public static T Instance => instance ?? Create();

    static T Create()
    {
        lock (Gate)
        {
            if (instance is null)
            {
                instance = new T();
                Log.Info($"{typeof(T).Name}：创建了单例对象");
            }
            return instance;
        }
    }
}
