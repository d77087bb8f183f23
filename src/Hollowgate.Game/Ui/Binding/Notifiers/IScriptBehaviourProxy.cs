namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>
/// The script object behind a <see cref="ScriptBehaviourBinder"/>, which the script host makes. It hears what the
/// binder and the notifiers beside it forward, and implements only the calls it needs.
/// </summary>
public interface IScriptBehaviourProxy
{
    object? GetScriptHandle() => null;

    void OnCreated() { }

    void OnEnabled() { }

    void OnStarted() { }

    void OnDisabled() { }

    void OnDestroyed() { }

    void OnPooledAlloc(Component spawner) { }

    void OnPooledGet() { }

    void OnPooledRelease() { }

    void OnFrame() { }

    void OnPhysicsStep() { }

    void OnAfterFrame() { }

    void OnKeyFrameI(int value) { }

    void OnKeyFrameS(string value) { }

    void OnAnimatorStateEnter(AnimatorEventDispatcher dispatcher, int shortNameHash, float speed) { }

    void OnAnimatorStateExit(AnimatorEventDispatcher dispatcher, int fullPathHash) { }

    void OnPointerClick(PointerEvent pointer) { }

    void OnPointerDown(PointerEvent pointer) { }

    void OnPointerUp(PointerEvent pointer) { }

    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }

    void OnScroll(PointerEvent pointer) { }

    void OnInitializePotentialDrag(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnDrop(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }

    void OnCancel(UiEvent uiEvent) { }

    void OnDeselect(UiEvent uiEvent) { }

    void OnSelect(UiEvent uiEvent) { }

    void OnSubmit(UiEvent uiEvent) { }

    void OnUpdateSelected(UiEvent uiEvent) { }

    /// <summary>The pointer went down on the object's collider.</summary>
    void OnPressDown() { }

    void OnPressDrag() { }

    void OnHoverEnter() { }

    void OnHoverExit() { }

    /// <summary>Every frame while the pointer is over the object's collider.</summary>
    void OnHoverStay() { }

    void OnPressUp() { }

    /// <summary>Released over the collider that it went down on.</summary>
    void OnPressClick() { }

    void OnContactBegin(Collision contact) { }

    void OnContactEnd(Collision contact) { }

    void OnContactStay(Collision contact) { }

    void OnOverlapBegin(Collider other) { }

    void OnOverlapEnd(Collider other) { }

    void OnOverlapStay(Collider other) { }

    void OnChildrenChanged() { }

    void OnParentChanged() { }

    void OnSceneLoaded() { }

    void OnCameraPostRender() { }

    void OnCameraPreCull() { }

    void OnCameraPreRender() { }

    void OnCameraImage(RenderTexture source, RenderTexture destination) { }

    void OnAppFocus(bool hasFocus) { }

    void OnAppPause(bool isPaused) { }

    void OnAppQuit() { }

    void OnBeforeParentChanged() { }

    void OnUiHierarchyChanged() { }

    void OnRectSizeChanged() { }

    void OnUiGroupChanged() { }

    void OnAnimatedPropertiesApplied() { }

    void OnBecameShown() { }

    void OnBecameHidden() { }
}
