namespace Hollowgate.Game;

/// <summary>Knows the stage's camera and runs its focus effects. The battle's camera is not its business.</summary>
public sealed class TKCameraManager : ServiceBehaviour
{
    private Transform? camCtrlTrans;
    private EngineCoroutine? delayCoro;

    public event Action? CamEnterMovingEvt;

    public event Action? CamExitMovingEvt;

    public TKCameraController? CameraController { get; private set; }

    public Camera? UICamera { get; set; }

    public override IEnumerator BindService()
    {
        Services.AddService(this);
        yield break;
    }

    public void InitSceneCamera(SceneObject camParent)
    {
        UICamera = camParent.GetComponentInChildren<Camera>();
        Diagnostic.Assert(UICamera != null, "can not find scene camera");
        camCtrlTrans = UICamera?.Transform.Parent;
        CameraController = camCtrlTrans?.SceneObject.GetOrAddComponent<TKCameraController>();
        foreach (var stack in (ReadOnlySpan<KfFrame.Item.PopManager?>)[SystemManager.Instance.OrNull()?.PopManager, (SystemManager.GetStage() as BaseStage).OrNull()?.PopMgr])
        {
            if (stack?.blur.OrNull() is { } blur && UICamera.Exists())
                blur.targetCameraObj = UICamera.SceneObject;
        }
    }

    /// <summary>The controller of exactly that class, added if need be; null before there is a scene camera.</summary>
    public T? GetCameraController<T>() where T : TKCameraController => camCtrlTrans.Exists()
        ? camCtrlTrans.GetComponents<T>().FindLast(found => found.GetType() == typeof(T))
            ?? camCtrlTrans.SceneObject.AddComponent<T>()
        : null;

    public void CameraFocusTarget(Transform target, float distance)
    {
        var focus = Switch(GetCameraController<TKCamTargetFocusNoDir>());
        focus?.StartCameraFocus(target, distance, enterTime: 0.15f, exitTime: 0.3f, life: 1f);
        CamEnterMovingEvt?.Invoke();
    }

    /// <summary>Starts after the parameters' delay. Only one can wait at a time.</summary>
    public void CameraFocusTarget(TKCameraParams camParams, Transform target)
    {
        if (delayCoro is { Coroutine.IsDone: false })
            Diagnostic.Error("has camera controller acitivty");
        else
            delayCoro = EngineCoroutine.StartCoroutine(this, FocusLater(camParams, target));
    }

    protected override void OnAfterFrame()
    {
        if (!CameraController.Exists() || CameraController.Activity)
            return;

        CameraController.Enabled = false;
        CamExitMovingEvt?.Invoke();
        CameraController = GetCameraController<TKCameraController>();
    }

    private IEnumerator FocusLater(TKCameraParams camParams, Transform target)
    {
        yield return Coroutine.WaitForSeconds(camParams.delay);
        var focus = Switch<TKCameraFocus>(camParams.camCtrl switch
        {
            ECameraCtrlType.ECam_Focus => GetCameraController<TKCameraTargetFocus>(),
            ECameraCtrlType.ECam_FocusNoDir => GetCameraController<TKCamTargetFocusNoDir>(),
            _ => null,
        });
        focus?.StartCameraFocus(camParams, target);
        CamEnterMovingEvt?.Invoke();
    }

    private T? Switch<T>(T? next) where T : TKCameraController
    {
        CameraController.OrNull()?.Enabled = false;
        CameraController = next;
        return next;
    }
}
