namespace Hollowgate.Engine;

/// <summary>Shared data outside the scene. A clone refers to the same asset as its original.</summary>
public abstract class Asset : EngineObject
{
    public override string Name { get; set; } = "";

    /// <summary>Frees what the asset holds outside the managed heap.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal sealed override void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        OnDestroy();
    }
}
