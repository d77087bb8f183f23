namespace Hollowgate.Game;

/// <summary>The worn tag of an equipment cell: one word, set each time the tag shows.</summary>
public sealed class EquipWearCtrl : Component
{
    /// <summary>The template of the worn tag of an equipment cell.</summary>
    public const string TemplatePath = "UIPanel/GameEquip/equip_durability";

    public Text? Text_Wear;

    protected override void OnEnable() => Text_Wear?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipEquiped);
}
