namespace Hollowgate.Game;

/// <summary>One offer of upgrade material: a random material in a random count, and the price of its row.</summary>
public sealed class StoreEquipExpItem : Component
{
    public Transform? itemparent;
    public Golds_Panel? mGoldCtrl;
    public ButtonEvent? Button_Get;

    public int mIndex;
    public Cfg_Shop_Shop? shopdata;
    public Action<int, StoreEquipExpItem>? OnClickButton;

    private EquipOneCtrl? mEquipCtrl;

    public LocalSave.EquipOne? Shown { get; private set; }

    public void Init(int index)
    {
        StoreButtons.Hook(Button_Get, () => OnClickButton?.Invoke(mIndex, this));
        mIndex = index;
        shopdata = Cfg_Local_MgrManager.Instance.Shop_Shop.GetBeanById(StoreGoldItem.FirstRow + index);
        mEquipCtrl ??= CreatorResourceUI.Instance.Get<EquipOneCtrl>(EquipOneCtrl.TemplatePath, itemparent);
        Shown = new LocalSave.EquipOne
        {
            EquipID = Cfg_Local_MgrManager.Instance.Equip_equip.RandomEquipExp(),
            Count = GameLogic.Random(5, 15),
        };
        mEquipCtrl?.Init(Shown);
        mGoldCtrl?.SetValue(shopdata?.Price ?? 0f);
    }

    public int GetGold() => shopdata?.ProductNum ?? 0;

    public float GetDiamond() => shopdata?.Price ?? 0f;

    public void OnLanguageChange() => Init(mIndex);
}
