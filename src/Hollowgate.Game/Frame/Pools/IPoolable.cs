namespace Hollowgate.Game.KfFrame;

/// <summary>An object that a pool manages, told when it is made, handed out and given back.</summary>
public interface IPoolable
{
    void OnPooledAlloc(Component spawner);

    void OnPooledGet();

    void OnPooledRelease();
}
