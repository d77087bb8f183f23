/*
 * Turns a bag entry's few stored values, above all its table id and level, into what the windows,
 * the upgrade checks and the hero's bonuses ask for. Most answers start at data, which finds the
 * table row for EquipID and keeps it; the properties that read the row's numbers fall back to 0
 * when there is none. EquipWear passes the attributes on to the hero, while the pet methods share
 * out the row's cells between attributes and skills. The tables must be loaded before these
 * members are read, and the language manager before the texts.
 */
using System.Text.Json.Serialization;

namespace Hollowgate.Game;

public sealed partial class LocalSave
{
    /// <summary>A piece of equipment or a stack of a material, by table id and level, with all that the windows ask of it.</summary>
    public sealed partial class EquipOne
    {
        private const int PetSlot = 6;
        private const int GoldQuality = 5;
        private const string PetPrefix = "EquipBaby:";

        // Upgrades by materials stay out of reach: no bag holds this many.
        private const int UpgradeMaterials = 9999;

        /// <summary>The bag's key carries it.</summary>
        [JsonIgnore]
        public string? UniqueID;

        public ulong RowID;
        public int EquipID;
        /// <summary>
        /// Counted from 1, since growth is taken from Level - 1: a new piece has its table values
        /// and nothing added.
        /// </summary>
        public int Level = 1;
        public int Count;

        /// <summary>-1: not worn.</summary>
        public int WearIndex = -1;

        public bool bNew = true;
        public bool bEvaluation;
        public Dictionary<string, float> props = [];

        // -1 not yet worked out, 1 a better quality exists, 2 none.
        [JsonIgnore]
        public int _qualityUpState = -1;

        /// <summary>
        /// Kept out of the JSON because EquipID is enough to find the row again.
        /// </summary>
        [JsonIgnore]
        public Cfg_Equip? _data;

        private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

        [JsonIgnore]
        public Cfg_Equip? data
        {
            get
            {
                // The row is looked up again once EquipID no longer matches it, so changing the id
                // in place needs no further call. An id without a row leaves null here and is
                // searched for at each read.
                if (_data == null || _data.Id != EquipID)
                    _data = Tables.Equip_equip.GetBeanById(EquipID);

                return _data;
            }
        }

        /// <summary>
        /// A missing row counts as not stackable, as does a 0 in the table.
        /// </summary>
        [JsonIgnore]
        public bool Overlying => data?.Overlying is not (null or 0);

        [JsonIgnore]
        public int Position => data?.Position ?? 0;

        [JsonIgnore]
        public int Quality => data?.Quality ?? 0;

        [JsonIgnore]
        public int BreakNeed => data?.BreakNeed ?? 0;

        [JsonIgnore]
        public int CurrentMaxLevel => data?.MaxLevel ?? 0;

        [JsonIgnore]
        public int NeedMatID => data?.UpgradeNeed ?? 0;

        /// <summary>0 equipment, 1 material.</summary>
        [JsonIgnore]
        public int PropType
        {
            get
            {
                // A missing row is logged and then answers 0, the same as equipment. ToString
                // reads only fields, so the logging cannot lead back into this getter.
                if (data == null)
                    Diagnostic.Log(ToString());

                return data?.PropType ?? 0;
            }
        }

        [JsonIgnore]
        public bool QualityCanUp
        {
            get
            {
                // The next quality of a piece has the next id: 10203 can go up if row 10204
                // exists. The search is done at the first read and its answer kept.
                if (_qualityUpState == -1)
                    _qualityUpState = Tables.Equip_equip.GetBeanById(EquipID + 1) != null ? 1 : 2;

                return _qualityUpState == 1;
            }
        }

        /// <summary>
        /// The fallback is evaluated even when the quality is found, so QualityColors must have an
        /// entry 0.
        /// </summary>
        [JsonIgnore]
        public Color qualityColor => QualityColors.GetValueOrDefault(Quality, QualityColors[0]);

        /// <summary>The first of the piece's qualities, which names and describes them all.</summary>
        [JsonIgnore]
        public int IdBase => Overlying ? data?.Id ?? EquipID : FirstOfQualities(data?.Id ?? EquipID);

        [JsonIgnore]
        public int IconBase => Overlying ? data?.EquipIcon ?? 0 : FirstOfQualities(data?.EquipIcon ?? 0);

        [JsonIgnore]
        public bool IsWear => WearIndex >= 0;

        [JsonIgnore]
        public bool IsBaby => Position == PetSlot;

        /// <summary>
        /// Position 3 asks for the sprite "173".
        /// </summary>
        [JsonIgnore]
        public Sprite? TypeIcon => Overlying ? null : SpriteManager.GetCharUI(Utils.FormatString("17{0}", Position));

        [JsonIgnore]
        public bool ShowQualityGoldImage => !Overlying && Quality == GoldQuality;

        /// <summary>
        /// Without a table row the highest level is 0, so a piece at level 1 already counts as full
        /// and CanLevelUp refuses it.
        /// </summary>
        [JsonIgnore]
        public bool IsMax => Level >= CurrentMaxLevel;

        [JsonIgnore]
        public int HaveMatCount => BagItemModuleProxy.GetItemCount(NeedMatID);

        [JsonIgnore]
        public int NeedMatCount => UpgradeMaterials;

        [JsonIgnore]
        public bool CountEnough => HaveMatCount >= UpgradeMaterials;

        [JsonIgnore]
        public bool CanLevelUp => !Overlying && Level < CurrentMaxLevel && HaveMatCount >= UpgradeMaterials;

        [JsonIgnore]
        public string? NeedMatUniqueID => Instance.GetPropByID(NeedMatID)?.UniqueID;

        [JsonIgnore]
        public int NeedGold
        {
            get
            {
                if (Tables.Equip_Upgrade.GetBeanById(Level) is { } upgrade)
                    return upgrade.UpCoins;

                Diagnostic.Error("LocalSave_Equip NeedGold level:{0} is not in excel.", Level);
                return 0;
            }
        }

        /// <summary>
        /// A negative cost passes without asking for the player's gold. NeedGold is looked up
        /// afresh at each read, so a level missing from the table logs its error twice here.
        /// </summary>
        [JsonIgnore]
        public bool GoldEnough => NeedGold < 0 || PlayerModuleProxy.GetProxy().Gold >= NeedGold;

        [JsonIgnore]
        public string NameOnlyString => Text("装备名称{0}", IdBase);

        [JsonIgnore]
        public string QualityString => Quality < 1 ? "" : Text("equip_quality_{0}", Quality);

        [JsonIgnore]
        public string NameString => Overlying ? NameOnlyString : Utils.FormatString("{0}·{1}", QualityString, NameOnlyString);

        [JsonIgnore]
        public string InfoString => Text("装备描述{0}", IdBase);

        [JsonIgnore]
        public string SpecialInfoString => LanguageManager.Current!.GetEquipSpecialInfo(IdBase);

        [JsonIgnore]
        public Sprite? Icon => SpriteManager.GetEquip(data?.EquipIcon ?? 0);

        /// <summary>
        /// Applies this piece to the hero's permanent bonuses: each attribute grown by the upgrade of its position, then the
        /// extra attribute texts as they are.
        /// </summary>
        public void EquipWear(HeroAttrInfo data)
        {
            // The parameter hides the property of the same name; Position still reads this piece's
            // own row. The cast below drops the fraction: a value of 50 with an upgrade of 0.25
            // gives 62.5 and is applied as 62.
            var up = 1f + data.GetUpPercent(Position);
            foreach (var attribute in Tables.Equip_equip.GetEquipAttributes(this))
                data.attribute.Excute(attribute.goodType, (long)(attribute.value * up));

            foreach (var text in Tables.Equip_equip.GetEquipAddAttributes(this))
                data.attribute.Excute(text);
        }

        public List<int> GetSkills() => Tables.Equip_equip.GetSkills(this);

        /// <summary>A pet piece's attributes: its cells marked "EquipBaby:", grown by level, then its extra ones as they are.</summary>
        public List<Cfg_Goods_goods.GoodData> GetBabyAttributes()
        {
            var attributes = new List<Cfg_Goods_goods.GoodData>();
            if (data is not { } record)
                return attributes;

            for (var j = 0; j < record.Attributes.Length; j++)
            {
                // Unmarked cells are skipped but still counted in j, because AttributesUp is
                // matched to Attributes by index; filtering the cells beforehand would pair them
                // with the wrong growth.
                if (!record.Attributes[j].Contains(PetPrefix, StringComparison.Ordinal))
                    continue;

                var attribute = Cfg_Goods_goods.GetGoodData(record.Attributes[j].Replace(PetPrefix, "", StringComparison.Ordinal));
                // A growth of 3 at level 5 adds 3 * 4 = 12, or 1200 to a percent attribute. A cell
                // with no matching entry in AttributesUp does not grow.
                var growth = j < record.AttributesUp.Length ? record.AttributesUp[j] * (Level - 1) : 0;
                attribute.value += attribute.percent ? growth * 100 : growth;
                attributes.Add(attribute);
            }

            foreach (var cell in record.AdditionSkills)
            {
                // AdditionSkills mixes two kinds of cell: whole numbers are skill ids, left to
                // GetBabySkills, and only marked texts become attributes.
                if (!int.TryParse(cell, System.Globalization.CultureInfo.InvariantCulture, out _)
                    && cell.Contains(PetPrefix, StringComparison.Ordinal))
                    attributes.Add(Cfg_Goods_goods.GetGoodData(cell.Replace(PetPrefix, "", StringComparison.Ordinal)));
            }

            return attributes;
        }

        /// <summary>
        /// The other half of AdditionSkills: the cells that parse as whole numbers, in table order.
        /// Without a row the list is empty, not null.
        /// </summary>
        public List<int> GetBabySkills()
        {
            var skills = new List<int>();
            foreach (var cell in data?.AdditionSkills ?? [])
            {
                if (int.TryParse(cell, System.Globalization.CultureInfo.InvariantCulture, out var skill))
                    skills.Add(skill);
            }

            return skills;
        }

        /// <summary>
        /// Makes the next read of data search the table again, even though EquipID is unchanged.
        /// </summary>
        public void Clear() => _data = null;

        public override string ToString() => Utils.FormatString("UniqueID:{0} EquipID:{1} Level:{2}", UniqueID, EquipID, Level);

        /// <summary>
        /// Ids run in hundreds with the first quality at 1: 10205 - 5 + 1 = 10201.
        /// </summary>
        private static int FirstOfQualities(int id) => id - id % 100 + 1;

        /// <summary>
        /// Throws while no language manager is set, so the name and info texts cannot be read
        /// before then.
        /// </summary>
        private static string Text(string key, int id) => LanguageManager.Current!.GetText(Utils.FormatString(key, id));
    }
}
