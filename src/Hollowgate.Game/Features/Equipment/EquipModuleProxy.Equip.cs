namespace Hollowgate.Game;

public sealed partial class EquipModuleProxy
{
    /// <summary>A piece: the server's record, its row and its attribute sheet, the last two worked out when first read.</summary>
    public sealed class Equip
    {
        private TEquipmentItem? data;
        private Cfg_Equip? bean;
        private EquipAttributeData? attribute;

        /// <summary>Setting a record forgets the row and rebuilds the sheet.</summary>
        public TEquipmentItem? Data
        {
            get => data;
            set
            {
                data = value;
                bean = null;
                attribute?.UpdateAttribute();
            }
        }

        /// <summary>A piece made from an id alone has a row and no record.</summary>
        public Cfg_Equip? Bean
        {
            get => bean ??= data is null ? null : Tables.Equip_equip.GetBeanById((int)data.nEquipID);
            internal set => bean = value;
        }

        public EquipAttributeData Attribute => attribute ??= new EquipAttributeData(this);
    }
}
