namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// The pop-ups over one stage, or over the whole app: ordered by priority, each with the background it asks for;
/// a touch outside closes the top one when it allows that.
/// </summary>
public sealed class PopManager
{
    private readonly List<PopLayout?> popPanelList = [];
    private bool _curStageShowState = true;

    public Action<PopLayout>? PopToTopCallBack;
    public Action? PopEmptyCallBack;
    public Action? HideCurStageDelegate;
    public Action? ShowCurStageDelegate;

    public bool isOpenBlur = true;

    private Action<SceneObject, UiEvent>? maskClick;

    /// <summary>The capture on the blur background, once loaded.</summary>
    public BlurBackground? blur { get; internal set; }

    public Transform? PopRoot { get; set; }

    /// <summary>The blur background among the pop root's children, once loaded.</summary>
    public SceneObject? BlurBG { get; internal set; }

    /// <summary>The scrolling notice, a hidden child of the pop root once loaded.</summary>
    public SceneObject? lampNotice { get; internal set; }

    public bool CurStageShown => _curStageShowState;

    public void Initialize(Transform rootTransform)
    {
        PopRoot = rootTransform;
        if (isOpenBlur && !BlurBG.Exists())
            BlurBackGroundUtil.LoadBlurPrefab(this);

        LampNotice.LoadLampNotice(this);
    }

    public PopLayout AddPopPanel(PopLayout popLayout)
    {
        int index = PriorityToLayoutIndex(popLayout.priority);
        popPanelList.Insert(index, popLayout);
        popLayout.SetLayoutSiblingIndex(index);
        ResetLayoutDepth(index);
        CreateMaskBG(popLayout);
        return popLayout;
    }

    public void RemovePopPanel(PopLayout? popLayout)
    {
        if (popLayout is null || !popPanelList.Contains(popLayout))
            return;

        bool wantedBlur = popLayout.isBlurBackGround;
        popLayout.layout_GameObject.OrNull()?.Transform.SetParent(null, keepWorld: false);
        popPanelList.Remove(popLayout);
        popLayout.OnFakeHide();
        popLayout.OnHideCB?.Invoke();
        Scene.Destroy(popLayout.layout_GameObject);

        if (isOpenBlur && wantedBlur)
            RemoveMask(true);

        if (popPanelList.Count == 0)
        {
            PopEmptyCallBack?.Invoke();
        }
        else if (GetTopPopLayout() is { } top)
        {
            if (top.layout_GameObject.Exists())
            {
                if (top.isFakeHide)
                    top.OnFakeShow();
                top.OnZOrderChanged(true);
                top.OnShowCB?.Invoke();
            }

            PopToTopCallBack?.Invoke(top);
        }

        if (!popPanelList.Exists(static pop => pop is { isBlurBackGround: true, IsInited: true }) && !_curStageShowState)
        {
            ShowCurStageDelegate?.Invoke();
            _curStageShowState = true;
        }
    }

    /// <summary>Hides the older pop-ups when one has finished loading.</summary>
    public void HandPreDialogState()
    {
        for (int i = popPanelList.Count - 2; i >= 0; i--)
        {
            if (popPanelList[i] is not { } pop)
                continue;

            if (pop.HideWhenNewDialog)
            {
                if (!pop.isFakeHide)
                {
                    pop.OnFakeHide();
                    pop.OnHideCB?.Invoke();
                }
                else if (pop.prefab_GameObject is { ActiveSelf: true } content)
                {
                    content.SetActive(false);
                    pop.OnHideCB?.Invoke();
                }
            }

            pop.OnZOrderChanged(false);
        }
    }

    public void RemoveAllDialog()
    {
        for (int i = popPanelList.Count - 1; i >= 0; i--)
        {
            if (i < popPanelList.Count)
                popPanelList[i]?.dispose();
        }
    }

    public PopLayout? GetTopPopLayout() => popPanelList.Count == 0 ? null : popPanelList[^1];

    public bool IsTopPopLayout(PopLayout popLayout) => GetTopPopLayout() == popLayout;

    public int GetPoplayoutCount() => popPanelList.Count;

    public int getPopCount() => popPanelList.Count;

    public List<PopLayout?> getPanelList() => popPanelList;

    public PopLayout? GetPopLayoutByType(Type popType) => popPanelList.Find(pop => pop?.GetType() == popType);

    public PopLayout? FindFirstPopLayoutByID(string id) => popPanelList.Find(pop => pop?.id == id);

    public bool HasPopPanel(PopLayout panel) => popPanelList.Contains(panel);

    /// <summary>One above the highest entry whose priority is at most the new one; 0 when all are higher.</summary>
    public int PriorityToLayoutIndex(int priority)
    {
        for (int i = popPanelList.Count - 1; i >= 0; i--)
        {
            if (popPanelList[i] is { } pop && pop.priority <= priority)
                return i + 1;
        }

        return 0;
    }

    /// <summary>Moves each pop-up from that index up back by the depth of those below it.</summary>
    public void ResetLayoutDepth(int layoutIndex)
    {
        if (popPanelList.Count <= 1)
            return;

        for (int i = Math.Max(layoutIndex, 0); i < popPanelList.Count; i++)
        {
            if (popPanelList[i] is not { } pop)
                continue;

            float s = 0;
            for (int below = 0; below < i; below++)
                s += popPanelList[below]?.Depth ?? 0;

            if (pop.layout_GameObject is { } root)
                root.Transform.Position -= root.Transform.Forward * s;
        }
    }

    public void CreateMaskBG(PopLayout popLayout)
    {
        CreateMask(popLayout);
        if (IsTopPopLayout(popLayout))
            PopToTopCallBack?.Invoke(popLayout);

        if (isOpenBlur && _curStageShowState && popLayout.isBlurBackGround)
        {
            HideCurStageDelegate?.Invoke();
            _curStageShowState = false;
        }
    }

    public void CreateMask(PopLayout popLayout)
    {
        if (isOpenBlur && popLayout.isBlurBackGround)
        {
            BlurBackGroundUtil.CreateBlurMask(BlurBG, popPanelList, popLayout, this);
            if (BlurBG.Exists())
                RegisterMaskClick<PointerClickListener>(BlurBG);
            return;
        }

        if (!popLayout.isAlphaMask)
            return;

        AlphaBackGroundUtil.CreateAlphaMask(popLayout, popPanelList.Count);
        if (popLayout.layout_GameObject.Exists())
            RegisterMaskClick<PointerDownListener>(popLayout.layout_GameObject);
    }

    // Once per object: the one blur background serves every blurred pop-up, and a tap must close only the top one.
    private void RegisterMaskClick<T>(SceneObject target) where T : PointerEventListener
    {
        maskClick ??= OnMaskClick;
        if (target.GetComponent<T>() is { } listener && listener.Has(maskClick))
            return;
        UIEventListenerMgr.RegisterEventListener<T>(target, maskClick);
    }

    public void RemoveMask(bool isBlur)
    {
        if (isOpenBlur && isBlur)
            BlurBackGroundUtil.RemoveBlurMask(BlurBG, popPanelList, this);
    }

    public void OnMaskClick(SceneObject go, UiEvent eventData) => TouchOutOfBounds(eventData);

    /// <summary>Closes the top pop-up when a press lands outside it and its mode allows that.</summary>
    public void TouchOutOfBounds(UiEvent? eventData)
    {
        if (eventData is not PointerEvent pointer || popPanelList.Count == 0)
            return;
        if (GetTopPopLayout() is not { mode: false } top)
            return;

        var area = top.prefab_GameObject.Exists() ? top.prefab_GameObject : top.layout_GameObject;
        if (area?.Transform is UiRect rect && !rect.ContainsScreenPoint(pointer.Position, pointer.PressCamera))
            top.disposeOutTouch();
    }

    /// <summary>A system dialog that wants blur waits for the end of the frame, so that its capture sees that frame.</summary>
    public IEnumerator IOSCreateMask(PopLayout popLayout)
    {
        if (popLayout.isBlurBackGround && popLayout.IsSystemDialog)
            yield return Wait.EndOfFrame;
        CreateMaskBG(popLayout);
    }
}
