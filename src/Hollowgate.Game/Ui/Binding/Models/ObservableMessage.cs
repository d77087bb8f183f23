namespace Hollowgate.Game.FramePlugins;

/// <summary>One change of a model. The model rewrites the same message for the next change, so read it, don't keep it.</summary>
public sealed class ObservableMessage : IDisposable
{
    public object? Sender { get; set; }

    /// <summary>0 for a change by member name.</summary>
    public int ID { get; set; }

    /// <summary>Empty for a change by id.</summary>
    public string Name { get; set; } = "";

    public object? Value { get; set; }

    public T? CastValue<T>() => Value is null ? default : (T)Value;

    public void Dispose() => (Sender, Name, Value) = (null, "", null);

    public override string ToString() => "BindingMessage " + Name + " " + Value;
}
