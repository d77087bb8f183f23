namespace Hollowgate.Game;

/// <summary>
/// One section of a store window: a template under "UIPanel/ShopUI/" that fills itself from the tables and the local
/// save when its window initialises it. The store sections sell nothing themselves.
/// </summary>
public class StoreNormalBase : Component
{
    private UiRect? _rectt;

    public UiRect mRectTransform => _rectt ??= (UiRect)Transform;

    /// <summary>The section's height, which its window stacks it by.</summary>
    public float Height => mRectTransform.Rect.Height;

    public void Init() => OnInit();

    public void Deinit() => OnDeinit();

    public virtual void OnLanguageChange() { }

    public virtual void UpdateNet() { }

    protected override void OnCreate() => OnAwake();

    protected virtual void OnAwake() { }

    protected virtual void OnInit() { }

    protected virtual void OnDeinit() { }
}
