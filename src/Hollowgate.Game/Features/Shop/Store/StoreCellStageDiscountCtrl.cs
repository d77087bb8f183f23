/*
 * Draws one reward from a type number and a count. The offer cell takes these items from a pool
 * and calls Init, which stores the pair, clears the old look and then picks the icon;
 * OnLanguageUpdate repeats Init with the stored pair.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One reward of the stage-discount offer: a currency's icon and count.</summary>
public sealed class StoreCellStageDiscountCtrl : Component
{
    public Text? Text_Count;
    public Image? Image_Icon;
    public Text? Text_Content;

    public int type;
    public int count;

    /// <summary>A kind without an icon shows its count alone.</summary>
    public void Init(int type, int count)
    {
        this.type = type;
        this.count = count;
        // Hidden first because a pooled item may still show its last reward's icon; only the kinds
        // listed below bring it back.
        Image_Icon?.SceneObject.SetActive(false);
        Text_Content?.Value = "";
        Text_Count?.Value = Kf.Util.Utils.FormatString("x{0}", count.ToString(CultureInfo.InvariantCulture));
        switch ((WalletEnum)type)
        {
            // The quality range includes both its ends.
            case WalletEnum.Gold or WalletEnum.Diamond or WalletEnum.Key or WalletEnum.DiamondBoxNormal or WalletEnum.DiamondBoxLarge
                or >= WalletEnum.Equip_Random_Quality_1 and <= WalletEnum.Equip_Random_Quality_8
                or WalletEnum.EquipExp_Random or WalletEnum.Free_Ad:
                Image_Icon?.Sprite = SpriteManager.GetUICommonCurrency((WalletEnum)type);
                Image_Icon?.SceneObject.SetActive(true);
                break;
            case WalletEnum.Reborn:
                Diagnostic.Warn("GetLanguageByTIDx");
                break;
        }
    }

    public void OnLanguageUpdate() => Init(type, count);
}
