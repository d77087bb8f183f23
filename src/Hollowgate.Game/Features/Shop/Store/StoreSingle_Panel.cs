namespace Hollowgate.Game;

/// <summary>
/// The short store window: its kind's sections, made anew at each opening under the currency bar. The diamond store
/// stacks the stage discount over the diamond packs.
/// </summary>
public sealed class StoreSingle_Panel : MediatorCtrlBase
{
    // The stack starts this far below the top, and scrolls with this much room below it.
    private const float Top = 100, Bottom = 200;

    public ButtonEvent? Button_Close;
    public ScrollRecttransformtBase? mScrollRect;
    public UiRect? window;

    private StoreSingle_Module.Transfer? mTransfer;
    private readonly List<string> shops = [];
    private readonly List<StoreNormalBase> mShopItemList = [];
    private readonly Dictionary<string, Func<bool>> mOpenCondition = [];
    private Action? onUIClose;

    public IReadOnlyList<StoreNormalBase> Sections => mShopItemList;

    public override void OnLanguageChange() { }

    public override void OnHandleNotification(INotification notification)
    {
        if (notification.Name == NotifyStrings.ShopUI.UpdateUI)
            OnOpen();
    }

    protected override void OnInit()
    {
        mOpenCondition.Clear();
        if (window is not null && Transform is UiRect view)
            window.SizeDelta = window.SizeDelta with { Y = view.Rect.Height + window.AnchoredPosition.Y };

        Button_Close?.onClick = static () => App_Panel.CloseWindow(PanelType.WindowID_ShopSingle);
    }

    protected override void OnOpen()
    {
        App_Panel.ShowCurrency(PanelType.WindowID_Currency);

        // The close action is this opening's: one that finds no module closes without the last one's.
        onUIClose = null;
        if (Facade.Instance.RetrieveProxy(StoreSingle_Module.NAME) is not { Data: StoreSingle_Module.Transfer transfer } module)
        {
            Diagnostic.Error("[ShopSingleUICtrl] OnOpen ShopSingleProxy is error.");
            Button_Close?.onClick?.Invoke();
            return;
        }

        mTransfer = transfer;
        onUIClose = module.Event_Para0;
        Build();
    }

    protected override void OnClose()
    {
        App_Panel.CloseCurrency();
        onUIClose?.Invoke();
    }

    private void Build()
    {
        shops.Clear();
        foreach (var section in mShopItemList)
            Scene.Destroy(section.SceneObject);

        mShopItemList.Clear();
        if (mTransfer?.type == StoreSingle_Module.SingleType.eDiamond)
            shops.AddRange([Store_Panel.String_ShopOneStageDiscount, Store_Panel.String_ShopOneDiamond]);

        var y = Top;
        foreach (var name in shops)
        {
            if (mOpenCondition.TryGetValue(name, out var open) && !open())
                continue;

            if (StoreSections.Make(name, mScrollRect?.Content) is not { } section)
                continue;

            mShopItemList.Add(section);
            section.Init();
            section.mRectTransform.AnchoredPosition = new Vector2(0, -y);
            y += section.Height;
        }

        if (mScrollRect?.Content is not { } content)
            return;

        var scrolls = y > (window?.Rect.Height ?? 0);
        mScrollRect.Edges = scrolls ? ScrollEdges.Elastic : ScrollEdges.Clamped;
        content.SizeDelta = content.SizeDelta with { Y = scrolls ? y + Bottom : y };
    }
}
