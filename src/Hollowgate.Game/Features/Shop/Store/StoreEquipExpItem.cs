namespace Hollowgate.Game;

/// <summary>
/// One offer of upgrade material: a random material in a random count, and the price of its row. The material is a bag
/// item here, so the reward cell draws it, which the equipment cell cannot.
/// </summary>
public sealed class StoreEquipExpItem : Component
{
    public const string CellPath = "UIPanel/Common/propone_equip";

    public Transform? itemparent;
    public Golds_Panel? mGoldCtrl;
    public ButtonEvent? Button_Get;

    public int mIndex;
    public Cfg_Shop_Shop? shopdata;
    public Action<int, StoreEquipExpItem>? OnClickButton;

    private PropOneEquip? mCell;

    /// <summary>The material and count on offer.</summary>
    public LocalSave.EquipOne? Shown { get; private set; }

    public PropOneEquip? Cell => mCell;

    public void Init(int index)
    {
        StoreButtons.Hook(Button_Get, () => OnClickButton?.Invoke(mIndex, this));
        mIndex = index;
        shopdata = Cfg_Local_MgrManager.Instance.Shop_Shop.GetBeanById(StoreGoldItem.FirstRow + index);
        mCell ??= CreatorResourceUI.Instance.Get<PropOneEquip>(CellPath, itemparent);
        Shown = new LocalSave.EquipOne
        {
            EquipID = Cfg_Local_MgrManager.Instance.Equip_equip.RandomEquipExp(),
            Count = GameLogic.Random(5, 15),
        };
        mCell?.InitItem(Shown.EquipID, Shown.Count);
        mGoldCtrl?.SetValue(shopdata?.Price ?? 0f);
    }

    public int GetGold() => shopdata?.ProductNum ?? 0;

    public float GetDiamond() => shopdata?.Price ?? 0f;

    public void OnLanguageChange() => Init(mIndex);
}
