/*
 * Holds a card's saved state and works out its display texts from the configuration record found
 * by CardID. The attribute getters share GetAttribute, which adds growth by level to a base value
 * and formats the sum.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Hollowgate.Game;

/// <summary>A skill card: owned once its level is above 0.</summary>
public sealed class CardOne
{
    public int CardID;
    public int level;

    /// <summary>The count given when the card was added.</summary>
    public int HaveCount;

    /// <summary>
    /// Private, so the save leaves it out. Once found, the record is kept even if CardID changes; a
    /// failed lookup is tried again.
    /// </summary>
    private Cfg_Skill_Slotout? _data;

    [JsonIgnore]
    public Cfg_Skill_Slotout? data => _data ??= Cfg_Local_MgrManager.Instance.Skill_slotout.GetBeanById(CardID);

    [JsonIgnore]
    public bool Unlock => level > 0;

    /// <summary>
    /// A card without a configuration record has limit 0 and so counts as being at its maximum.
    /// </summary>
    [JsonIgnore]
    public bool IsMaxLevel => level >= (data?.LevelLimit ?? 0);

    public string GetCurrentAttribute(int index) => GetAttribute(index, level - 1);

    public string GetNextAttribute(int index) => GetAttribute(index, level);

    public string GetTypeName(int index) =>
        LanguageManager.Current!.GetText(Utils.FormatString("Up_{0}", Attribute(index).goodType));

    /// <summary>"2500f" stands for 2.5.</summary>
    public static string GetValue(string value) =>
        value.EndsWith('f') && float.TryParse(value[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? (number / 1000f).ToString(CultureInfo.InvariantCulture) : value;

    // A percentage is kept in hundredths of a percent, and so is its growth.
    private string GetAttribute(int index, int addlevel)
    {
        var attribute = Attribute(index);
        // An index past the end of AddAttributes means no growth, whereas BaseAttributes must
        // contain it.
        var step = data is { } record && index < record.AddAttributes.Length ? record.AddAttributes[index] : 0f;
        var value = attribute.value;
        if (attribute.percent)
        {
            if (addlevel > 0)
                value += (long)(step * 100f) * (addlevel - 1);

            // A value of 1250 prints as "12.5%"; a step of 1.5 was scaled to 150 to match.
            return (value / 100f).ToString(CultureInfo.InvariantCulture) + "%";
        }

        if (addlevel > 0)
            value += (long)step * (addlevel - 1);

        return value.ToString(CultureInfo.InvariantCulture);
    }

    private Cfg_Goods_goods.GoodData Attribute(int index) => Cfg_Goods_goods.GetGoodData(data!.BaseAttributes[index]);
}
