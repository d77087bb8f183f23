namespace Hollowgate.Game.FramePlugins.ScriptBinding;

/// <summary>Tells the script when a solid collider of its object starts, goes on and stops touching another.</summary>
public class CollisionNotifier : EventNotifier, ICollisionListener
{
    public void OnCollisionEnter(Collision collision) => Proxy?.OnContactBegin(collision);

    public void OnCollisionExit(Collision collision) => Proxy?.OnContactEnd(collision);

    public void OnCollisionStay(Collision collision) => Proxy?.OnContactStay(collision);
}

/// <summary>Tells the script when a trigger overlap of its object starts, stops and goes on.</summary>
public class TriggerNotifier : EventNotifier, ITriggerListener
{
    public void OnTriggerEnter(Collider other) => Proxy?.OnOverlapBegin(other);

    public void OnTriggerExit(Collider other) => Proxy?.OnOverlapEnd(other);

    public void OnTriggerStay(Collider other) => Proxy?.OnOverlapStay(other);
}

/// <summary>Has nothing to forward: the desktop draws no editor markers.</summary>
public class GizmosNotifier : EventNotifier
{
}

/// <summary>Tells the script when its object's children or parent change, and just before the parent does.</summary>
public class TransformChangedNotifier : EventNotifier
{
    protected override void OnChildrenChanged() => Proxy?.OnChildrenChanged();

    protected override void OnParentChanged() => Proxy?.OnParentChanged();

    protected override void OnBeforeParentChanged() => Proxy?.OnBeforeParentChanged();
}

/// <summary>Tells the script each time a scene has been put in place.</summary>
public class LevelLoadNotifier : EventNotifier
{
    protected override void OnEnable() => AssetBundleManager.LevelLoaded += OnLevelLoaded;

    protected override void OnDisable() => AssetBundleManager.LevelLoaded -= OnLevelLoaded;

    private void OnLevelLoaded() => Proxy?.OnSceneLoaded();
}

/// <summary>Beside a camera, tells the script of each stage of its drawing and hands it the picture to rework.</summary>
public class RenderNotifier : EventNotifier, ICameraListener, ICameraEffect
{
    public void OnCameraPostRender() => Proxy?.OnCameraPostRender();

    public void OnCameraPreCull() => Proxy?.OnCameraPreCull();

    public void OnCameraPreRender() => Proxy?.OnCameraPreRender();

    public void OnCameraImage(RenderTexture source, RenderTexture destination) => Proxy?.OnCameraImage(source, destination);
}

/// <summary>Tells the script when the game gains or loses focus, is paused or resumed, and quits.</summary>
public class ApplicationNotifier : EventNotifier
{
    protected override void OnFocus(bool focused) => Proxy?.OnAppFocus(focused);

    protected override void OnPause(bool paused) => Proxy?.OnAppPause(paused);

    protected override void OnQuit() => Proxy?.OnAppQuit();
}

/// <summary>Tells the script of every physics step.</summary>
public class PhysicsStepNotifier : EventNotifier
{
    protected override void OnPhysicsStep() => Proxy?.OnPhysicsStep();
}

/// <summary>Tells the script after every frame.</summary>
public class AfterFrameNotifier : EventNotifier
{
    protected override void OnAfterFrame() => Proxy?.OnAfterFrame();
}

/// <summary>A clip's events named OnKeyFrameI and OnKeyFrameS reach the script with their number or their text.</summary>
public class AnimationEventNotifier : EventNotifier
{
    public void OnKeyFrameI(ClipEvent clipEvent) => Proxy?.OnKeyFrameI(clipEvent.Int);

    public void OnKeyFrameS(ClipEvent clipEvent) => Proxy?.OnKeyFrameS(clipEvent.Text);
}

/// <summary>Hears from the <see cref="AnimatorEventDispatcher"/> of a state when its object's state machine enters or leaves it.</summary>
public class AnimatorEventNotifiler : EventNotifier
{
    public void OnAnimatorStateEnter(AnimatorEventDispatcher dispatcher, int shortNameHash, float speed) =>
        Proxy?.OnAnimatorStateEnter(dispatcher, shortNameHash, speed);

    public void OnAnimatorStateExit(AnimatorEventDispatcher dispatcher, int fullPathHash) =>
        Proxy?.OnAnimatorStateExit(dispatcher, fullPathHash);
}
