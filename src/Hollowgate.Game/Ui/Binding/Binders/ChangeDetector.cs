namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// The change rule of the change-event binders: the first value is only recorded; after that, any value that is not
/// the very object last seen is a change. Two notifications of an equal number are two objects, so both count.
/// </summary>
internal struct ChangeDetector
{
    private object? _oldValue;

    /// <summary>Forgets the last value and makes the slot call <paramref name="handleEvent"/>.</summary>
    public void Prepare(BindingSlot slot, Action<object?> handleEvent)
    {
        _oldValue = null;
        (slot.Action, slot.Filters) = (handleEvent, BindingFilter.Properties);
    }

    public bool IsChange(object? value)
    {
        if (_oldValue is null)
        {
            _oldValue = value;
            return false;
        }

        if (ReferenceEquals(value, _oldValue))
            return false;

        _oldValue = value;
        return true;
    }
}
