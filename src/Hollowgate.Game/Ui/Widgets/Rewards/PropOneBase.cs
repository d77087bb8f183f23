namespace Hollowgate.Game;

/// <summary>A cell that shows one reward: an amount of a currency, an item with its count, or a piece of equipment.</summary>
public class PropOneBase : Component
{
    public ButtonEvent? mButton;
    public Image? Image_BG;
    public Image? Image_Icon;
    public Text? Text_Value;
    public Text? Text_Content;
    public Image? Image_Type;
    public Image? mTypeIcon;
    public Image? Image_QualityGold;

    /// <summary>The cell and its reward, at each click.</summary>
    public Action<PropOneBase, PropOneEquip.Transfer?>? OnClickEvent;

    protected Text? Text_Button;

    public PropOneEquip.Transfer? data { get; protected set; }

    public void InitCurrency(int id, long count) =>
        Init(new PropOneEquip.Transfer(PropType.eCurrency, new PropOneEquip.CurrencyData(id, count)));

    public void InitItem(int id, int count) =>
        Init(new PropOneEquip.Transfer(PropType.eItem, new PropOneEquip.ItemData(id, count)));

    public void InitEquip(int id, int count) =>
        Init(new PropOneEquip.Transfer(PropType.eEquip, new PropOneEquip.EquipData(id, count)));

    /// <summary>Currencies and equipment; any other drop leaves the cell as it was.</summary>
    public void InitProp(Cfg_Drop_Mgr.DropData drop)
    {
        if (drop.type == PropType.eCurrency)
            InitCurrency(drop.id, drop.count);
        else if (drop.type == PropType.eEquip)
            InitEquip(drop.id, drop.count);
    }

    public void SetButtonEnable(bool value)
    {
        mButton?.Enabled = value;
        Text_Button?.Enabled = value;
    }

    protected virtual void OnAwake() { }

    protected virtual void OnInit() { }

    protected virtual void OnClicked() { }

    protected override void OnCreate()
    {
        mButton?.onClick = OnClick;
        Text_Button = mButton?.GetComponent<Text>();
        OnAwake();
    }

    private void Init(PropOneEquip.Transfer transfer)
    {
        data = transfer;
        OnInit();
    }

    private void OnClick()
    {
        OnClickEvent?.Invoke(this, data);
        OnClicked();
    }
}
