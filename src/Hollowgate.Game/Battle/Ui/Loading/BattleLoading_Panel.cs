namespace Hollowgate.Game;

/// <summary>
/// The curtain drawn over a change of room or screen: it covers, runs the caller's action while covered, reveals and
/// closes itself. It runs on real time, since it holds a pause while the screen is covered.
/// </summary>
public sealed class BattleLoading_Panel : MediatorCtrlBase
{
    public const string ShowAnimationName = "LoadShow";
    public const string MissAnimationName = "LoadMiss";

    public StateMachinePlayer? ani;
    public CanvasGroup? ani_canvasgroup;
    public Text? Text_Content;
    public SceneObject? loadingparent;

    /// <summary>The length of the curtain's clip, in seconds.</summary>
    public float anitime;

    private BattleLoading_Module.BattleLoadData? loaddata;
    private TweenSequence? seq;

    public override void OnLanguageChange() =>
        Text_Content?.Value = Kf.Util.Utils.FormatString("{0}...", DataTableMgr.Instance.GetCommonTextById(1200013));

    protected override void OnInit() => anitime = ani?.Current.Length ?? 0f;

    protected override void OnOpen()
    {
        if (Facade.Instance.RetrieveProxy(BattleLoading_Module.NAME) is not { } module)
            throw new InvalidOperationException("BattleLoading_Control.Proxy is null");

        if (module.Data is not BattleLoading_Module.BattleLoadData data)
        {
            loaddata = null;
            throw new InvalidOperationException("BattleLoading_Control.Proxy BattleLoadData is null");
        }

        loaddata = data;
        GameLogic.SetPause(true);
        ani_canvasgroup?.Alpha = 0f;
        ani?.Enabled = true;
        loadingparent?.SetActive(data.showLoading);
        PlayOpen(data);
    }

    protected override void OnClose()
    {
        ani?.Enabled = false;
    }

    private void PlayOpen(BattleLoading_Module.BattleLoadData data)
    {
        SceneObject.Transform.Parent?.MoveToLastSibling();
        seq?.Kill();
        seq = Tweens.Sequence().Unscaled()
            .AppendInterval(0.01f)
            .AppendCallback(() => ani?.Play(ShowAnimationName))
            .AppendInterval(anitime)
            .AppendCallback(() => data.LoadingDo?.Invoke())
            .AppendInterval(0.1f)
            .AppendCallback(() => PlayClose(data));
    }

    private void PlayClose(BattleLoading_Module.BattleLoadData data)
    {
        seq = Tweens.Sequence().Unscaled()
            .AppendCallback(() => SetCameras(data, false))
            .AppendInterval(0.03f)
            .AppendCallback(GameLogic.UpdateResolution)
            .AppendInterval(0.1f)
            .AppendCallback(() =>
            {
                ani?.Play(MissAnimationName);
                data.LoadEnd1Do?.Invoke();
                GameLogic.SetPause(false);
            })
            .AppendInterval(0.03f)
            .AppendCallback(() => SetCameras(data, true))
            .AppendInterval(anitime)
            .AppendCallback(() =>
            {
                data.LoadEnd2Do?.Invoke();
                App_Panel.CloseWindow(PanelType.WindowID_BattleLoad);
            });
    }

    // Only the start of a battle switches the cameras off, so that nothing half-built shows.
    private static void SetCameras(BattleLoading_Module.BattleLoadData data, bool on)
    {
        if (!data.showLoading)
            return;

        CommonGameObj.m_Camera.OrNull()?.Enabled = on;
        CommonGameObj.m_UICamera.OrNull()?.Enabled = on;
    }
}
