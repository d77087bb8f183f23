namespace Hollowgate.Game;

public sealed partial class LocalSave
{
    /// <summary>An owned piece of equipment.</summary>
    public sealed partial class EquipOne
    {
        private const int PetSlot = 6;

        public int EquipID;
        public int Level = 1;

        public Cfg_Equip? data => Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(EquipID);

        public int Position => data?.Position ?? 0;

        public bool IsBaby => Position == PetSlot;

        public int CurrentMaxLevel => data?.MaxLevel ?? 0;
    }
}
