namespace Hollowgate.Game;

/// <summary>A pool of engine objects, which a function makes.</summary>
public class EngineObjectPool<T>(Func<T> actionCreate, Action<T>? actionOnGet = null, Action<T>? actionOnRelease = null)
    : StackPool<T>(actionOnGet, actionOnRelease) where T : EngineObject
{
    protected override T AllocObject() => actionCreate();
}
