using Hollowgate.Game.KfGame.UIBase;

namespace Hollowgate.Game.KfFrame;

/// <summary>Short texts over everything: float tips that queue 0.4 s apart, and common tips one at a time.</summary>
public sealed class UIOverlay : KfBehaviour
{
    private const float FirstFloatDelay = 0.2f, NextFloatDelay = 0.4f;
    private const float MiddleHeight = 0.5f, HighHeight = 0.775f;

    /// <summary>A float tip with less than this left may give its control to a new one.</summary>
    private const float ReusableBelow = 2f;

    private static UIOverlay? _instance;

    private readonly int m_nCatheSize = 6;
    private readonly List<ToolTip> _floatTips = [];
    private readonly Queue<TipsCache> _tipsFloatCaches = new();
    private readonly List<TipsCache> m_listSimpleTipsCache = [];

    private Canvas? _topCanvas;
    private ImageTips? _iamgeTips;
    private bool tipsLoading, simpleTipsLoading;
    private ToolTip? _tips;
    private ToolTip? _simpleTips;

    static UIOverlay() => RunState.WhenReset(() => _instance = null);

    public static UIOverlay? Instance => _instance.OrNull();

    public Canvas? TopCanvas
    {
        get => _topCanvas;
        set
        {
            _topCanvas = value;
            if (value?.Transform.Child("ImageTips")?.SceneObject is not { } holder)
                return;

            // Creating it initialises it.
            _iamgeTips = holder.GetOrAddComponent<ImageTips>();
        }
    }

    public ImageTips? IamgeTips => _iamgeTips;

    public ToolTip? Tips
    {
        get
        {
            if (_tips is null && !tipsLoading)
                tipsLoading = LoadTemplate("prefab/ui/tooltips", "tooltips", OnTipsArrived);
            return _tips;
        }
    }

    public ToolTip? SimpleTips
    {
        get
        {
            if (_simpleTips is null && !simpleTipsLoading)
                simpleTipsLoading = LoadTemplate("prefab/ui/simple_tips", "simple_tips", OnSimpleTipsArrived);
            return _simpleTips;
        }
    }

    public void ShowTipsFloat(string text, bool isShowMiddle)
    {
        // Reading it starts the load of the controls on the first tip.
        _ = Tips;
        _tipsFloatCaches.Enqueue(new TipsCache(text, isShowMiddle));
        if (_tipsFloatCaches.Count == 1)
            CallLater(ShowTipsFloatDelay, FirstFloatDelay);
    }

    public void ShowCommonTips(string text, bool isShowMiddle)
    {
        // Until its control has come, or while it shows another, a tip waits its turn.
        if (SimpleTips is { } shown ? shown.SceneObject.ActiveSelf : simpleTipsLoading)
        {
            m_listSimpleTipsCache.Add(new TipsCache(text, isShowMiddle));
            return;
        }

        if (isShowMiddle)
            ShowCommonTipsByPos(text, MiddleHeight, Alignment.Center);
        else
            ShowCommonTipsByPos(text, HighHeight, Alignment.Top);
    }

    public void ShowCommonTipsByPos(string text, float normal_y, Alignment anchor)
    {
        PlayTipSound();
        if (SimpleTips is not { } control)
        {
            // Its template has not come yet; the text is kept in the log rather than lost without a trace.
            Diagnostic.Warn("UIOverlay: no common tip control yet for \"{0}\"", text);
            return;
        }

        control.Show(text, GetPointPos(normal_y), anchor, false, 0, true, 0, 0, false, OnToolSimpleTipHide);
        control.Transform.MoveToLastSibling();
    }

    public void HideCommonTips() => _simpleTips.OrNull()?.Hide();

    public void OnToolSimpleTipHide()
    {
        if (m_listSimpleTipsCache.Count == 0)
            return;

        var next = m_listSimpleTipsCache[0];
        ShowCommonTips(next.sTips, next.bCenter);
        m_listSimpleTipsCache.RemoveAt(0);
    }

    /// <summary>The tool-tip template has arrived: one control for tips and the float controls.</summary>
    internal void OnTipsLoaded(SceneObject template)
    {
        _tips = MakeControl(template, template.Name);
        for (int i = 0; i < m_nCatheSize; i++)
            _floatTips.Add(MakeControl(template, "tipsFloat"));
    }

    internal void OnSimpleTipsLoaded(SceneObject template) => _simpleTips = MakeControl(template, template.Name);

    // Asked once; a control is made only when its template has come.
    private static bool LoadTemplate(string bundlePath, string assetName, AssetLoadCallback<SceneObject> arrived) =>
        Services.GetAssetService()?.LoadAsset(bundlePath, assetName, arrived, cacheable: false) is not null;

    private void OnTipsArrived(SceneObject? template, string path)
    {
        tipsLoading = false;
        if (template is not null && _tips is null)
            OnTipsLoaded(template);
    }

    private void OnSimpleTipsArrived(SceneObject? template, string path)
    {
        simpleTipsLoading = false;
        if (template is null || _simpleTips is not null)
            return;

        OnSimpleTipsLoaded(template);
        OnToolSimpleTipHide();
    }

    /// <summary>The screen point at a share of the height, in the middle of the width.</summary>
    internal static Vector2 GetPointPos(float y)
    {
        var camera = Camera.Main;
        float w = camera?.PixelWidth ?? Screen.Width, h = camera?.PixelHeight ?? Screen.Height;
        return new Vector2((int)w / 2, h * y);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _instance = this;
        // The overlay sits on the top canvas; one given by its owner comes first.
        if (_topCanvas is null && GetComponent<Canvas>() is { } own)
            TopCanvas = own;
    }

    private void ShowTipsFloatDelay()
    {
        if (_tipsFloatCaches.Count == 0)
            return;

        if (_floatTips.Count == 0 && tipsLoading)
        {
            CallLater(ShowTipsFloatDelay, NextFloatDelay);
            return;
        }

        var tip = _tipsFloatCaches.Dequeue();

        if (tip.bCenter)
            ShowOneFloat(tip.sTips, MiddleHeight, Alignment.Center);
        else
            ShowOneFloat(tip.sTips, HighHeight, Alignment.Top);

        if (_tipsFloatCaches.Count > 0)
            CallLater(ShowTipsFloatDelay, NextFloatDelay);
    }

    private void ShowOneFloat(string text, float height, Alignment anchor)
    {
        PlayTipSound();
        if (ChooseFloatControl() is not { } control)
            return;

        float ownHeight = control.Transform is UiRect rect ? rect.Rect.Height : 0;
        control.Show(text, GetPointPos(height), anchor, true, 0, true, -ownHeight, 0, false, null);
        control.Transform.MoveToLastSibling();
    }

    /// <summary>The last idle control; else the busy one nearest its end, if under 2 s; else none, and the tip drops.</summary>
    private ToolTip? ChooseFloatControl()
    {
        for (int i = _floatTips.Count - 1; i >= 0; i--)
        {
            if (!_floatTips[i].SceneObject.ActiveSelf)
                return _floatTips[i];
        }

        ToolTip? soonest = null;
        foreach (var control in _floatTips)
        {
            if (control.TimeLeft < ReusableBelow && (soonest is null || control.TimeLeft < soonest.TimeLeft))
                soonest = control;
        }

        soonest?.Hide();
        return soonest;
    }

    private void PlayTipSound()
    {
        if (!_iamgeTips.Exists() || FramePluginAudioPlayDelegate.PlayWwiseBankFunc is not { } play)
            return;

        play(new WwisePlayBankData { sceneObject = _iamgeTips.SceneObject, wwise_bankName = "SFX.bnk", wwise_eventName = "commonTips" });
    }

    private ToolTip MakeControl(SceneObject template, string name)
    {
        var made = Scene.Instantiate(template);
        made.Name = name;
        made.Transform.SetParent(_topCanvas.OrNull()?.Transform ?? Transform, keepWorld: false);
        made.Persistent = true;
        made.SetActive(false);
        return made.GetOrAddComponent<ToolTip>();
    }

    private readonly record struct TipsCache(string sTips = "", bool bCenter = true);
}
