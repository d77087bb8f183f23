namespace Hollowgate.Engine.Ui;

/// <summary>A component that lives on a rectangle. Adding one gives its object a <see cref="Ui.UiRect"/>.</summary>
[Requires(typeof(UiRect))]
public abstract class UiComponent : Component
{
    public UiRect UiRect => (UiRect)Transform;

    /// <summary>The rectangle's size or pivot changed while the component was live.</summary>
    protected virtual void OnRectChanged()
    {
    }

    /// <summary>For the setter of anything that a layout depends on.</summary>
    protected void ChangeLayout<T>(ref T member, T value)
    {
        if (Change(ref member, value))
        {
            SetLayoutDirty();
        }
    }

    /// <summary>Stores the value and tells whether it was new.</summary>
    protected static bool Change<T>(ref T member, T value)
    {
        bool changed = !EqualityComparer<T>.Default.Equals(member, value);
        member = value;
        return changed;
    }

    public void SetLayoutDirty()
    {
        if (SceneObject is { ActiveInHierarchy: true })
        {
            Layout.MarkDirty(UiRect);
        }
    }

    internal void NotifyRectChanged()
    {
        try
        {
            if (IsLive)
            {
                OnRectChanged();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
