namespace Hollowgate.Game;

/// <summary>
/// Title-and-text tips that rise, stay and fade, one at a time: a tip waits until the one before it has faded out.
/// </summary>
public sealed class FloatTipsManager : CInstance<FloatTipsManager>
{
    public const string TemplatePath = "Resource/OperationUI/tips_up";

    private readonly Queue<TipsData> mCacheList = new();
    private int tipsCount;
    private FloatTipsCtrl? _curTip;

    /// <summary>Tips showing or waiting.</summary>
    public int Count => tipsCount;

    /// <summary>The tip on screen that has not begun to fade.</summary>
    public FloatTipsCtrl? Current => _curTip.OrNull();

    /// <summary>The same title as the tip on screen is dropped; a title already waiting is queued again.</summary>
    public void Show(string? value1, string? value2)
    {
        if (_curTip != null ? value1 == _curTip.tipValue1 : value1 == null)
            return;

        // Counted first, so that a tip that cannot be shown takes its count away again and holds up none after it.
        bool showNow = tipsCount == 0;
        tipsCount++;
        if (showNow)
            ShowMust(value1!, value2);
        else
            mCacheList.Enqueue(new TipsData(value1!, value2));
    }

    public void ShowSkill(int skillId)
    {
        var language = LanguageManager.Current!;
        Show(language.GetSkillName(skillId), language.GetSkillContent(skillId));
    }

    /// <summary>Ends the tip on screen and shows this one at once, beside the queue, for that many seconds.</summary>
    public void ShowImmediately(string value1, string? value2, float time)
    {
        if (_curTip.Exists() && !_curTip.ForceEndOnce)
            _curTip.ForceEndOnce = true;

        if (Get() is { } tip)
        {
            tip.tipTime = time;
            tip.Init(value1, value2);
            _curTip = tip;
        }
    }

    /// <summary>Called by a tip that has gone: the next one in the queue comes on.</summary>
    public void CanShowNext()
    {
        if (tipsCount < 1)
            return;

        tipsCount--;
        if (mCacheList.TryDequeue(out var next))
            ShowMust(next.value1, next.value2);
    }

    public void Cache(SceneObject o) => EffectPool.Cache(o);

    /// <summary>Forgets the queue when a battle's managers go; the tip on screen stays.</summary>
    public void Clear()
    {
        if (CommonGameObj.m_Tips.Exists())
            CommonGameObj.m_Tips.DestroyChildren();

        tipsCount = 0;
        mCacheList.Clear();
    }

    /// <summary>Ends the tip on screen at once, without its fade.</summary>
    public void Destroy()
    {
        if (_curTip.Exists())
            _curTip.Destroy();

        _curTip = null;
    }

    internal void ShowMust(string value1, string? value2)
    {
        if (Get() is not { } tip)
        {
            // Otherwise the count would never come down again and every later tip would wait for ever.
            Diagnostic.Error("[FloatTipsManager] no tip object for {0}", value1);
            CanShowNext();
            return;
        }

        tip.TipCallback = OnTipMissing;
        _curTip = tip;
        tip.Init(value1, value2);
    }

    internal FloatTipsCtrl? Get()
    {
        if (EffectPool.Get(TemplatePath) is not { } o)
            return null;

        if (o.GetComponent<FloatTipsCtrl>() is not { } tip)
        {
            // A copy that can never show a tip would stay on screen, one more at every tip.
            Diagnostic.Error($"The template {TemplatePath} has no {nameof(FloatTipsCtrl)}.");
            Scene.DestroyNow(o);
            return null;
        }

        o.SetParentNormal(CommonGameObj.m_FrontTopMost);

        return tip;
    }

    internal void OnTipMissing() => _curTip = null;
}
