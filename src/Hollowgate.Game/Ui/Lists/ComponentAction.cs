namespace Hollowgate.Game.Kf.UI;

/// <summary>Fills one kind of component on a list's item view.</summary>
public abstract class ComponentAction
{
    public abstract void Invoke(int index, Component component);
}

public sealed class ChildComponentAction<T> : ComponentAction where T : Component
{
    public Action<int, T>? callBack;

    public override void Invoke(int index, Component component) => callBack?.Invoke(index, (T)component);
}
