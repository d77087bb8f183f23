namespace Hollowgate.Game;

/// <summary>A section of the local save.</summary>
public abstract class LocalSaveBase
{
    /// <summary>Asks for the section to be saved.</summary>
    public void Refresh() => OnRefresh();

    protected abstract void OnRefresh();
}
