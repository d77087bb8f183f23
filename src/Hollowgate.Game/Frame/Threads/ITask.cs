namespace Hollowgate.Game;

/// <summary>A piece of work for a <see cref="ProxyThread"/>.</summary>
public interface ITask
{
    void run();
}
