/*
 * Draws one wheel slot from a GameDialData and answers presses on it. Init keeps the data and
 * picks the icon by type; OnPress later switches on that same kept data, so a press before the
 * first Init does nothing. Goods and skills have tips, and goods alone show a count.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One slot of the turntable window: the award's icon and count, and its tip on a press.</summary>
public sealed class GameTurnTableOneCtrl : Component
{
    private const int GoldItem = 1;
    private const int AttrIcon = 1000018;

    public Transform? child;
    public Image? Image_Icon;
    public Text? Text_Value;
    public SceneObject? mSelectImg;
    public ButtonEvent? mBtn;
    private GameDialData? mData;

    public GameDialData? Data => mData;

    protected override void OnCreate() => mBtn?.onClick = OnPress;

    private void OnPress()
    {
        switch (mData?.type)
        {
            case GameDialType.Goods:
                if (Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(mData.id) == null)
                    Diagnostic.Error("[GameTurnTableOneCtrl] mBtn click itemCfg == null, itemID = " + mData.id);
                else
                    ItemTips_Module.ShowItemTip(mData.id, Transform, 10);
                break;
            case GameDialType.Skill:
                ItemTips_Module.ShowSkillTip(mData.id, Transform, 50);
                break;
        }
    }

    public void Init(GameDialData data)
    {
        mData = data;
        child?.LocalScale = Vector3.One;
        // Blanked for each award, because only the goods case writes a text: a slot filled again
        // with a skill must not keep the old count.
        Text_Value?.Value = "";
        switch (data.type)
        {
            case GameDialType.Goods:
                if (Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(data.id) is not { } item)
                {
                    Diagnostic.Error("[GameTurnTableOneCtrl] Init itemCfg == null, itemID = " + data.id);
                    return;
                }

                Image_Icon?.Sprite = SpriteManager.GetSprite((ItemAtlasType)item.AtlasType, item.Icon);
                // The count is the effect's second argument. With fewer than two arguments, a
                // value of another kind or a text that is no integer, it is 0 and the slot reads
                // x0.
                var count = data.value is EventEffectData { mArg.Count: > 1 } effect
                    && int.TryParse(effect.mArg[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
                if (item.Id == GoldItem && GameLogic.Self is { } hero)
                {
                    var percent = hero.m_EntityData.attribute.BoxAwardPercent.Value;
                    Diagnostic.Log("[转盘金币百分比增加] addPer => " + percent);
                    // The bonus is a fraction of the count and is rounded up before it is added:
                    // 10 gold at 0.25 gives 10 + 3 = 13. It changes only the number shown here,
                    // not the slot's data.
                    count += KfMath.CeilToInt(percent * count);
                }

                Text_Value?.Value = Kf.Util.Utils.FormatString("x{0}", count);
                break;
            case GameDialType.Attr:
                Image_Icon?.Sprite = SpriteManager.GetSkillIcon(AttrIcon);
                break;
            case GameDialType.Buff:
                Image_Icon?.Sprite = SpriteManager.GetBattle("GameTurn_Empty");
                break;
            case GameDialType.Skill:
                if (Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(data.id) is { } skill)
                    Image_Icon?.Sprite = SpriteManager.GetSkillIcon(skill.SkillIcon);
                break;
        }
    }

    public void SetSelect(bool select) => mSelectImg?.SetActive(select);
}
