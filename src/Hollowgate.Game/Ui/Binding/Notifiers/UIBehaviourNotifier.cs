namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Tells the script when its rectangle changes size and when its place in the interface tree changes.</summary>
[Requires(typeof(UiRect))]
public class UIBehaviourNotifier : EventNotifier
{
    protected override void OnCreate() => SceneObject.GetOrAddComponent<RectRelay>();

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
