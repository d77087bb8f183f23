namespace Hollowgate.Game.Kf;

public class Singletonable
{
    public virtual void OnInstanceCreate()
    {
    }
}

/// <summary>The one object of a plain class. Its hook runs at every read, not only at the first.</summary>
public class Singleton<T> : Singletonable where T : Singletonable, new()
{
    public static T Instance
    {
        get
        {
            var instance = CInstance<T>.Instance;
            instance.OnInstanceCreate();
            return instance;
        }
    }
}

public class SingletonableMono : KfMono
{
    public virtual void OnInstanceCreate()
    {
    }
}

/// <summary>The one component of its class, on an object named after it, and made again if that is destroyed.</summary>
public class SingletonMono<T> : SingletonableMono where T : SingletonableMono
{
    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (!_instance.Exists())
            {
                _instance = new SceneObject(typeof(T).Name) { Persistent = true }.AddComponent<T>();
                _instance.OnInstanceCreate();
            }

            return _instance;
        }
    }
}
