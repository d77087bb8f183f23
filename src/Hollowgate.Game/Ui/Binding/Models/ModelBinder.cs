/*
 * Wraps one object so that callers can reach its public members by name. Each read or command goes
 * through Find, which looks the name up in the cached table of the object's class; ConverterHelper
 * then fits the argument to the member's type, and reflection does the call or the assignment.
 * Command starts iterator methods as routines when the object is a live component. After Dispose
 * the binder holds no object, and any lookup throws.
 */
using System.ComponentModel;
using System.Reflection;
using Component = Hollowgate.Engine.Component;

namespace Hollowgate.Game.FramePlugins;

/// <summary>Reads, calls and sets the public members of any object by name, through its class's member table.</summary>
public class ModelBinder : IObservableModel, IDisposable
{
    /// <summary>
    /// Static, so that Dispose removes the very delegate that the constructor added.
    /// </summary>
    private static readonly Action<ObservableMessage> Nothing = static _ => { };
    private static readonly PropertyChangedEventHandler NothingChanged = static (_, _) => { };

    private Type? _myType;
    private object? _instance;
    private Component? _insanceBehaviour;
    private IObservableModel? _bindableInstance;
    private INotifyPropertyChanged? _notifyInstance;

    // Nothing raises the binder's own event; it is there for the interface.
    private Action<ObservableMessage>? _onBindingEvent;

    public ModelBinder(object instance)
    {
        _myType = instance.GetType();
        _instance = instance;
        _insanceBehaviour = instance as Component;
        _bindableInstance = instance as IObservableModel;
        _notifyInstance = instance as INotifyPropertyChanged;
        // An object with both interfaces is subscribed to only through IObservableModel; Dispose
        // tests in the same order, so it undoes the one subscription made.
        if (_bindableInstance is not null)
            _bindableInstance.ObserverList += Nothing;
        else if (_notifyInstance is not null)
            _notifyInstance.PropertyChanged += NothingChanged;
    }

    public virtual event Action<ObservableMessage> ObserverList
    {
        add => _onBindingEvent += value;
        remove => _onBindingEvent -= value;
    }

    public virtual void NotifyUpdate(string memberName, object? paramater)
    {
    }

    public virtual void NotifyProperty(string memberName, object? paramater)
    {
    }

    /// <summary>
    /// A method is called without arguments here, so it must take none. Null can mean a missing
    /// member as well as a null value.
    /// </summary>
    public virtual object? GetValue(string memberName) =>
        Find(memberName) is { } member ? ReflectionExt.GetMemberValue(member, _instance) : null;

    public virtual object? GetValue(string memberName, object? paramater)
    {
        if (Find(memberName) is not { } member)
            return null;

        // Only a method can use the argument; for a property or a field it is ignored and the
        // value is read.
        if (member is not MethodInfo method)
            return ReflectionExt.GetMemberValue(member, _instance);

        // Null means no argument rather than a null one, so a method reached this way must have no
        // parameters. DoNotWrapExceptions lets the method's own exception reach the caller without
        // a TargetInvocationException around it.
        if (paramater is null)
            return method.Invoke(_instance, BindingFlags.DoNotWrapExceptions, null, [], null);

        ParameterInfo[] parameters = method.GetParameters();
        if (parameters.Length == 0)
            return GetValue(memberName);

        // One argument is passed, so the method may have just one parameter. For an int parameter
        // the text "5" arrives as the number 5; a type the converter does not know turns into
        // null.
        object? argument = ConverterHelper.ConvertTo(parameters[0].ParameterType, paramater);
        return method.Invoke(_instance, BindingFlags.DoNotWrapExceptions, null, [argument], null);
    }

    public void Command(string memberName) => Command(memberName, null);

    /// <summary>Calls a method, sets a property or a field; a routine method runs as a routine on a live component.</summary>
    public void Command(string memberName, object? paramater)
    {
        if (Find(memberName) is not { } member)
            return;

        object? value = ConverterHelper.ConvertTo(ReflectionExt.GetParamaterType(member), paramater);
        // Only a declared return type of exactly IEnumerator counts as a routine; any other method
        // is called by SetMemberValue and its result dropped.
        if (member is MethodInfo { ReturnType: var returned } method && returned == typeof(IEnumerator))
        {
            // A null value calls the routine method without arguments, whereas SetMemberValue
            // passes null on to a method that has a parameter.
            object?[] arguments = value is null ? [] : [value];
            if (_insanceBehaviour.Exists())
            {
                // An inactive object is only reported; the routine is still made and handed to
                // StartRoutine.
                if (!_insanceBehaviour.SceneObject.ActiveSelf)
                    Log.Error("Behavior is inactive ! " + _insanceBehaviour);

                var steps = (IEnumerator)method.Invoke(_insanceBehaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
                _insanceBehaviour.StartRoutine(steps);
            }
            else
            {
                // Nothing steps a routine outside a component: it is made and dropped.
                _ = method.Invoke(_instance, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }

            return;
        }

        ReflectionExt.SetMemberValue(member, _instance, value);
    }

    public virtual void Dispose()
    {
        // The fields are cleared below, so a second Dispose finds nothing to unsubscribe.
        if (_bindableInstance is not null)
            _bindableInstance.ObserverList -= Nothing;
        else if (_notifyInstance is not null)
            _notifyInstance.PropertyChanged -= NothingChanged;

        (_myType, _instance, _insanceBehaviour, _bindableInstance, _notifyInstance, _onBindingEvent) =
            (null, null, null, null, null, null);
        GC.SuppressFinalize(this);
    }

    private MemberInfo? Find(string memberName)
    {
        if (_myType is null)
            throw new ObjectDisposedException(nameof(ModelBinder));

        // A name that is not found is logged and gives null, which callers treat as nothing to do.
        MemberInfo? member = ReflectionExt.GetRuntimeMember(_myType, memberName);
        if (member is null)
            Log.Error("Member not found ! " + memberName + " " + _myType.FullName);

        return member;
    }
}
