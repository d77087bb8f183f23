/*
 * Turns a name, an id or a kind into a sprite, so that callers need not know where the art lies.
 * Most families come from a named atlas through ResourceManager.GetSprite; the rest are single
 * images that Single loads by path. Some lookups depend on the state of the game: maps follow the
 * style of the current room, and indexed portraits follow the current hero. Skill icons by id and
 * portraits by index also go through the configuration tables.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Knows which atlas or folder holds each family of sprites. A missing sprite is null.</summary>
public static class SpriteManager
{
    public const string ATLAS_UICOMMON = "uicommon", ATLAS_MAIN = "mainui", ATLAS_BATTLEUIS = "battleuis";
    public const string ATLAS_SKILLICON = "skillicon", ATLAS_CARD = "cardui", ATLAS_CHARUI = "charui", ATLAS_SHOPUI = "shopui";
    public const string ATLAS_EQUIPS = "equips", ATLAS_HEROICON = "heroicon", ATLAS_MAP = "map", ATLAS_ITEM = "item";

    private const string CoinIcon = "icon_coin";

    /// <summary>
    /// Icon names inside the common UI atlas, which is where GetUICommonCurrency looks them up.
    /// </summary>
    public static IReadOnlyDictionary<WalletEnum, string> PropPath { get; } = new Dictionary<WalletEnum, string>
    {
        [WalletEnum.Gold] = CoinIcon,
        [WalletEnum.Diamond] = "Currency_Diamond",
        [WalletEnum.Key] = "new_icon_power_s",
        [WalletEnum.Free_Ad] = "Currency_AdRemove",
        [WalletEnum.DiamondBoxNormal] = "Currency_DiamondBoxNormal",
        [WalletEnum.DiamondBoxLarge] = "Currency_DiamondBoxLarge",
        [WalletEnum.Equip_Random_Quality_3] = "Currency_Equip_Random_Quality_3",
        [WalletEnum.Equip_Random_Quality_4] = "Currency_Equip_Random_Quality_4",
        [WalletEnum.Equip_Random_Quality_5] = "Currency_Equip_Random_Quality_5",
        [WalletEnum.Equip_Random_Quality_6] = "Currency_Equip_Random_Quality_6",
        [WalletEnum.Equip_Random_Quality_7] = "Currency_Equip_Random_Quality_7",
        [WalletEnum.EquipExp_Random] = "Currency_EquipExp_Random",
    };

    /// <summary>
    /// None has no entry, so GetSprite answers it with null and GetAtlasNameByType with an empty
    /// string.
    /// </summary>
    private static readonly Dictionary<ItemAtlasType, string> mAtlasNameDic = new()
    {
        [ItemAtlasType.Common] = ATLAS_UICOMMON,
        [ItemAtlasType.Item] = ATLAS_ITEM,
        [ItemAtlasType.Shop] = ATLAS_SHOPUI,
        [ItemAtlasType.Equip] = ATLAS_EQUIPS,
        [ItemAtlasType.Skill] = ATLAS_SKILLICON,
    };

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;

    public static Sprite? GetUICommon(string name) => ResourceManager.GetSprite(ATLAS_UICOMMON, name);

    /// <summary>A currency without an icon is an error, and shows the coin.</summary>
    public static Sprite? GetUICommonCurrency(WalletEnum kind)
    {
        // A miss leaves the name null, and that is what makes the line below fall back to the
        // coin.
        if (!PropPath.TryGetValue(kind, out var name))
            Diagnostic.Error("GetUICommonCurrency[{0}] is not in ConstString.PropPath", kind);

        return GetUICommon(name ?? CoinIcon);
    }

    public static Sprite? GetMain(string name) => ResourceManager.GetSprite(ATLAS_MAIN, name);

    public static Sprite? GetBattle(string name) => ResourceManager.GetSprite(ATLAS_BATTLEUIS, name);

    public static Sprite? GetSkillIcon(string name) => ResourceManager.GetSprite(ATLAS_SKILLICON, name);

    /// <summary>
    /// The id is used as the sprite's name without padding: 12 becomes "12". The other overloads
    /// that take an id do the same.
    /// </summary>
    public static Sprite? GetSkillIcon(int id) => GetSkillIcon(id.ToString());

    /// <summary>
    /// Here the id is a row of the skill table, and the row names the icon. Without such a row the
    /// result is null.
    /// </summary>
    public static Sprite? GetSkillIconByID(int skillId) =>
        Tables.Skill_skill.GetBeanById(skillId) is { } skill ? GetSkillIcon(skill.SkillIcon) : null;

    /// <summary>
    /// These icons are in the skill atlas, whereas GetRelique reads the "relique" atlas for a name
    /// and the card atlas for an id.
    /// </summary>
    public static Sprite? GetReliqueIcon(string name) => GetSkillIcon(name);

    public static Sprite? GetZoneStatusIcon(string name) => ResourceManager.GetSprite("loginui", name);

    public static Sprite? GetCard(string name) => ResourceManager.GetSprite(ATLAS_CARD, name);

    public static Sprite? GetCard(int id) => GetCard(id.ToString());

    public static Sprite? GetCharUI(string name) => ResourceManager.GetSprite(ATLAS_CHARUI, name);

    /// <summary>
    /// By id the picture comes from the card atlas, not from the one that the overload for names
    /// uses.
    /// </summary>
    public static Sprite? GetCharUI(int id) => GetCard(id);

    public static Sprite? GetOfflineAwardUI(string name) => ResourceManager.GetSprite("offlineAward", name);

    public static Sprite? GetItemUI(string name) => ResourceManager.GetSprite(ATLAS_ITEM, name);

    public static Sprite? GetEquip(string name) => ResourceManager.GetSprite(ATLAS_EQUIPS, name);

    public static Sprite? GetEquip(int id) => GetEquip(id.ToString());

    public static Sprite? GetRelique(string name) => ResourceManager.GetSprite("relique", name);

    /// <summary>
    /// Goes to the card atlas, unlike the overload for names.
    /// </summary>
    public static Sprite? GetRelique(int id) => GetCard(id);

    public static Sprite? GetHeroIcon(string name) => ResourceManager.GetSprite(ATLAS_HEROICON, name);

    public static Sprite? GetHeroIcon(int id) => GetHeroIcon(id.ToString());

    public static Sprite? GetSprite(ItemAtlasType kind, string name) =>
        mAtlasNameDic.TryGetValue(kind, out var atlas) ? ResourceManager.GetSprite(atlas, name) : null;

    public static string GetAtlasNameByType(ItemAtlasType kind) => mAtlasNameDic.GetValueOrDefault(kind, "");

    /// <summary>
    /// Each style has an atlas of its own, so one name can give different art from room to room.
    /// Outside a battle it is "MapAtlas_0101".
    /// </summary>
    public static Sprite? GetMap(string name) => ResourceManager.GetSprite("MapAtlas_" + GetStylePrefix(), name);

    /// <summary>The style of the current room; outside a battle, the first.</summary>
    public static string GetStylePrefix() =>
        RunningGame.Room is { } room ? Tables.Stage_Level_stagechapter.GetStyleString(room) : "0101";

    public static Sprite? GetBattleInUI(string name) => Single("BattleInUI", name);

    /// <summary>
    /// Reads a single image from a folder, where GetHeroIcon reads the hero atlas.
    /// </summary>
    public static Sprite? GetHeroIconNew(string name) => Single("HeroIcon", name);

    /// <summary>
    /// Type 3 loads "Images/atlas/BattleUI/icon_boss_3".
    /// </summary>
    public static Sprite? GetBossIcon(int type) => Single("BattleUI", $"icon_boss_{type}");

    /// <summary>A portrait by name, or with "anything|index" one of the current hero's own.</summary>
    public static Sprite? GetLihui(string name)
    {
        // "a|2" splits into "a" and "2": the first part is ignored, the second is the index, and
        // further parts are ignored too. A name without a bar skips this block and is loaded as it
        // stands.
        if (name.Split('|') is [_, var index, ..])
        {
            // An index means nothing without a current hero, so there is no portrait to give.
            if (RunningGame.HeroCharId is not { } hero)
                return null;

            // The index must be a whole number, or Parse throws. When the table has no such
            // portrait, the full text, bar included, is kept as the name.
            name = Tables.DialogLihui.GetLihui(hero, int.Parse(index, CultureInfo.InvariantCulture))?.Path ?? name;
        }

        return Single("Lihui", name);
    }

    public static Sprite? GetSkillIconBg(SkillIconType kind)
    {
        // A null or empty path means that the kind has no background; it is logged and the result
        // is null.
        if (CommonFunction.GetSkillIconPath(kind) is { Length: > 0 } path)
            return ResourceManager.Load<Sprite>(path);

        Log.Error("[SpriteManager] GetSkillIconBg icon底框类型错误");
        return null;
    }

    /// <summary>
    /// Pads to two digits: 7 gives "07" and 12 gives "12". Longer numbers are left alone.
    /// </summary>
    public static string getIDString(int id) => id > 9 ? $"{id}" : $"0{id}";

    private static Sprite? Single(string folder, string name) => ResourceManager.Load<Sprite>($"Images/atlas/{folder}/{name}");
}
