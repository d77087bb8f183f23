using System.Runtime.CompilerServices;

namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// The base of observable models. Every change goes out in the one reused message, so a change allocates nothing.
/// A class marked <see cref="ObjectRegistAttribute"/> enters the model registry when it is made.
/// </summary>
public abstract class ObservableObject : IObservableModel, IDisposable
{
    // Always there, so that raising never finds the event empty.
    private static readonly Action<ObservableMessage> Nothing = static _ => { };

    private Action<ObservableMessage> _onBindingEvent = Nothing;
    private ModelBinder? _binder;
    private ObservableMessage? _bindingMessage;

    protected ObservableObject()
    {
        if (ObjectRegistAttribute.IsRegistrable(GetType()))
            ObjectRegistor.ModelObjsResistor?.AddInstance(this);

        _bindingMessage = new ObservableMessage { Sender = this };
        _binder = new ModelBinder(this);
    }

    public virtual event Action<ObservableMessage> ObserverList
    {
        add => _onBindingEvent += value;
        remove => _onBindingEvent = (_onBindingEvent - value) ?? Nothing;
    }

    public virtual void NotifyUpdate(string memberName, object? paramater) => Raise(0, memberName, paramater);

    public void NotifyUpdate(int id, object? paramater) => Raise(id, "", paramater);

    public virtual void NotifyProperty(string memberName, object? paramater) => NotifyUpdate(memberName, paramater);

    public void SetValue(string memberName, object? paramater)
    {
    }

    public virtual object? GetValue(string memberName) => Binder.GetValue(memberName);

    public virtual object? GetValue(string memberName, object? paramater) => Binder.GetValue(memberName, paramater);

    /// <summary>Stores a new value and tells the observers; an equal value changes nothing and answers false.</summary>
    protected bool Set<T>(ref T holder, T value, [CallerMemberName] string? propName = null)
    {
        if (EqualityComparer<T>.Default.Equals(holder, value))
            return false;

        holder = value;
        NotifyUpdate(propName ?? "", value);
        return true;
    }

    public virtual void Dispose()
    {
        _binder?.Dispose();
        _bindingMessage?.Dispose();
        (_binder, _bindingMessage) = (null, null);
        GC.SuppressFinalize(this);
    }

    private ModelBinder Binder => _binder ?? throw new ObjectDisposedException(GetType().Name);

    private void Raise(int id, string name, object? value)
    {
        ObservableMessage message = _bindingMessage ?? throw new ObjectDisposedException(GetType().Name);
        message.ID = id;
        message.Name = name;
        message.Value = value;
        _onBindingEvent(message);
    }
}
