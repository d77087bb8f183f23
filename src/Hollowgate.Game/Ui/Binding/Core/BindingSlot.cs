namespace Hollowgate.Game.FramePlugins;

/// <summary>
/// One binding slot of a binder: the member of the model it shows, and what the binder does with a new value. The
/// binder names the slot; the template names the member.
/// </summary>
[Stored]
public class BindingSlot
{
    public BindingSlot()
    {
    }

    public BindingSlot(string bindingName) => BindingName = bindingName;

    public string BindingName = "";

    public string MemberName = "";

    public BindingFilter Filters;

    /// <summary>The value types the slot takes, for whoever lays out views; nothing at run time reads them.</summary>
    [NotStored]
    public Type[]? FilterTypes;

    /// <summary>None: the slot does nothing.</summary>
    [NotStored]
    public Action<object?>? Action;

    [NotStored]
    public Func<bool>? ShouldShow;
}
