namespace Hollowgate.Game;

/// <summary>A named holder of data, as a rule of its own nested <c>Transfer</c> record.</summary>
public class ModuleBase(string? proxyName = null, object? data = null) : Notifier, IProxy
{
    public const string NAME = "ModuleBase";

    public virtual string ProxyName { get; } = proxyName ?? NAME;
    public virtual object? Data { get; set; } = data;
    public virtual Action? Event_Para0 { get; set; }
    public virtual Action<object?>? Event_Para1 { get; set; }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }
}
