/*
 * Turns the skill row's first argument into shield points on the owner, and applies their negative
 * on uninstall.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Shield points that take damage before HP does.</summary>
public class CreateSkill_ShieldValueBase : CreateSkillBase
{
    public long shieldvalue;

    protected override void OnInstall()
    {
        // A malformed number throws before the field is set, so a later uninstall applies 0.
        shieldvalue = long.Parse(S[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        m_Entity.m_EntityData.ExcuteAttributes("AddShieldValue", shieldvalue);
    }

    protected override void OnUninstall() => m_Entity.m_EntityData.ExcuteAttributes("AddShieldValue", -shieldvalue);

    public void ResetShieldHitValue() => m_Entity.m_EntityData.ResetShieldHitValue();
}
