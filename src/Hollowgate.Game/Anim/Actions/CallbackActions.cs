namespace Hollowgate.Game.KfAction;

/// <summary>Calls back; at the end of a sequence it tells that the animation is over.</summary>
public class NdCallFunc(Action? callback = null) : NdActionInstant
{
    public virtual void Execute() => callback?.Invoke();

    public override void Update(float t) => Execute();
}

/// <summary>Calls back with the node.</summary>
public class NdCallFuncN(Action<NdNode>? callback = null) : NdCallFunc
{
    public bool InitWithTarget(Action<NdNode> selector)
    {
        callback = selector;
        return true;
    }

    public override void Execute() => callback?.Invoke(Target!);
}

/// <summary>Calls back with the node and the given data.</summary>
public sealed class NdCallFuncND(Action<NdNode, object?>? callback, object? data) : NdCallFuncN
{
    public bool InitWithTarget(Action<NdNode, object?> selector, object? value)
    {
        (callback, data) = (selector, value);
        return true;
    }

    public override void Execute() => callback?.Invoke(Target!, data);
}

/// <summary>Calls back with the given object.</summary>
public sealed class NdCallFuncO(Action<object?>? callback = null, object? argument = null) : NdCallFunc
{
    public object? Object { get; set; } = argument;

    public bool InitWithTarget(Action<object?> selector, object? value)
    {
        (callback, Object) = (selector, value);
        return true;
    }

    public override void Execute() => callback?.Invoke(Object);
}
