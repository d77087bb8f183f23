/*
 * Shows a skill's icon by its table id; an id without a row clears the sprite, so a reused icon
 * keeps no earlier picture.
 */
namespace Hollowgate.Game;

/// <summary>One skill icon of the stage-unlock window.</summary>
public sealed class ReleaseStageSkillOneCtrl : Component
{
    public Image Image_Icon = null!;
    public CanvasGroup mCanvasGroup = null!;

    public void Init(int skillId) =>
        Image_Icon.Sprite = Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(skillId) is { } skill
            ? SpriteManager.GetSkillIcon(skill.SkillIcon)
            : null;
}
