namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>
/// Tells the script when its rectangle changes size, when its place in the interface tree changes, when a canvas group
/// on or above it changes, and when an animation has just posed it.
/// </summary>
[Requires(typeof(UiRect))]
public class UIBehaviourNotifier : EventNotifier, ICanvasGroupListener, IAnimationListener
{
    public void OnCanvasGroupChanged() => Proxy?.OnUiGroupChanged();

    public void OnAnimationApplied() => Proxy?.OnAnimatedPropertiesApplied();

    protected override void OnCreate() => SceneObject.GetOrAddComponent<RectRelay>();

    protected override void OnEnable() => CanvasGroup.Listen(this);

    protected override void OnDisable() => CanvasGroup.Drop(this);

    protected override void OnParentChanged() => Proxy?.OnUiHierarchyChanged();

    // Only interface components hear of their rectangle's size, so one of those passes it on.
    private sealed class RectRelay : UiComponent
    {
        protected override void OnRectChanged()
        {
            foreach (UIBehaviourNotifier notifier in GetComponents<UIBehaviourNotifier>())
                notifier.Proxy?.OnRectSizeChanged();
        }
    }
}
