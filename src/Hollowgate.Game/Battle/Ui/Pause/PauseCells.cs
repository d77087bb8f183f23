/*
 * Draws the cells of the pause window and holds the data for its loot. PauseCellBase finds the
 * shared widgets in OnCreate, and each kind of cell fills them in its Init and opens its own tip
 * on a click. The cells come from a pool, so Init has to overwrite what an earlier use may have
 * left.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A cell of the pause window's lists: a tinted frame, an icon and a number.</summary>
public abstract class PauseCellBase : Component
{
    public Image? imageBg;
    public ButtonEvent? mBtn;
    public Image? image;
    public Text? Text_Num;

    public void SetBgColor(Color colour) => imageBg?.Color = colour;

    protected override void OnCreate()
    {
        // Widgets already assigned are kept; only missing ones are looked up, and one that is not
        // found is skipped later.
        imageBg ??= GetComponent<Image>();
        mBtn ??= GetComponent<ButtonEvent>();
        image ??= Transform.Child("child/Image")?.GetComponent<Image>();
        Text_Num ??= Transform.Child("child/Text")?.GetComponent<Text>();
        // Hidden by default; of the three kinds only the item cell's Init switches the number on.
        Text_Num?.SceneObject.SetActive(false);
        mBtn?.onClick = OnClick;
    }

    protected abstract void OnClick();
}

public sealed class GamePauseSkillIcon_Panel : PauseCellBase
{
    public int mSkillID;

    /// <summary>
    /// A skill without a row is logged and both sprites are cleared, so a reused cell does not keep
    /// its former picture. The window filters the learnt skills beforehand but not the hero's own,
    /// so the error can still come from those.
    /// </summary>
    public void Init(int skillId)
    {
        mSkillID = skillId;
        var row = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(skillId);
        if (row is null || row.SkillIcon == 0)
            Diagnostic.Error("PauseUISkillIconCtrl: Init iconid == 0   skillid:{0}", skillId);
        image?.Sprite = row is null ? null : SpriteManager.GetSkillIcon(row.SkillIcon);
        imageBg?.Sprite = row is null ? null : SpriteManager.GetSkillIconBg((SkillIconType)row.SkillType);
    }

    protected override void OnClick() => ItemTips_Module.ShowSkillTip(mSkillID, Transform, 50);
}

public sealed class GamePauseEquipIcon_Panel : PauseCellBase
{
    public Image? Image_Icon;
    public Image? Image_IconType;
    public Cfg_Equip? mEquipBean;

    public void Init(PauseEquipOneData data)
    {
        mEquipBean = data.mBean;
        image?.Sprite = SpriteManager.GetEquip(data.mBean.EquipIcon);
        // The sprite names are built from the row: quality 3 gives "BG003" and "type3", position 2
        // gives "tagicon2".
        imageBg?.Sprite = SpriteManager.GetEquip("BG00" + data.mBean.Quality);
        Image_Icon?.Sprite = SpriteManager.GetEquip("type" + data.mBean.Quality);
        Image_IconType?.Sprite = SpriteManager.GetEquip("tagicon" + data.mBean.Position);
        Text_Num?.Value = data.mNum.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnClick()
    {
        // Null until Init has run; a click before that does nothing.
        if (mEquipBean != null)
            ItemTips_Module.ShowEquipTip(mEquipBean.Id, Transform, 10);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Image_Icon ??= Transform.Child("child/Image_Icon")?.GetComponent<Image>();
        Image_IconType ??= Transform.Child("child/Image_Icon/Image_IconType")?.GetComponent<Image>();
    }
}

public sealed class GamePauseItemIcon_Panel : PauseCellBase
{
    public Cfg_Item? mItemCfg;

    /// <summary>
    /// An item without a config row gets no icon and no tip, but still its frame and number.
    /// </summary>
    public void Init(PauseItemOneData data, bool showNumber)
    {
        mItemCfg = data.mBean.Bean;
        image?.Sprite = mItemCfg is null ? null : SpriteManager.GetItemUI(mItemCfg.Icon);
        imageBg?.Sprite = SpriteManager.GetEquip("BG001");
        Text_Num?.Value = data.mNum.ToString(CultureInfo.InvariantCulture);
        Text_Num?.SceneObject.SetActive(showNumber);
    }

    protected override void OnClick()
    {
        if (mItemCfg != null)
            ItemTips_Module.ShowItemTip(mItemCfg.Id, Transform, 10);
    }
}

public sealed class PauseEquipOneData(Cfg_Equip bean)
{
    public Cfg_Equip mBean = bean;
    /// <summary>
    /// Stays 1: the window lists each piece of equipment separately and does not group them as it
    /// does items.
    /// </summary>
    public int mNum = 1;
}

public sealed class PauseItemOneData(BagItemModuleProxy.Item bean)
{
    /// <summary>
    /// The first drop of the id; its config row supplies the icon and tip for the whole group.
    /// </summary>
    public BagItemModuleProxy.Item mBean = bean;

    /// <summary>How many of the item the drops of its id gave, each drop with its own count.</summary>
    public int mNum;
}
