namespace Hollowgate.Game;

/// <summary>The worn tag of an equipment cell: one word, set each time the tag shows.</summary>
public sealed class EquipWearCtrl : Component
{
    public Text? Text_Wear;

    protected override void OnEnable() => Text_Wear?.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipEquiped);
}
