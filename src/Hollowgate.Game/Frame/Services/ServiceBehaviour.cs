namespace Hollowgate.Game;

/// <summary>A service that start-up adds and initialises, each to its end before the next.</summary>
public class ServiceBehaviour : KfBehaviour, IService
{
    public virtual IEnumerator Initialize()
    {
        Initializing();
        yield return BindService();
    }

    /// <summary>Registers the service and does the part of its set-up that takes frames.</summary>
    public virtual IEnumerator BindService()
    {
        yield break;
    }

    public virtual void Initializing()
    {
    }
}
