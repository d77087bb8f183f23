/*
 * Grants the owner the shield points in the skill row's first argument through an attribute, and
 * takes them back on uninstall.
 */
namespace Hollowgate.Game;

/// <summary>Shield points that take damage before HP does.</summary>
public class CreateSkill_ShieldValueBase : CreateSkillBase
{
    private const string ShieldAttribute = "AddShieldValue";

    public long shieldvalue;

    protected override void OnInstall()
    {
        shieldvalue = long.Parse(S[0], System.Globalization.CultureInfo.InvariantCulture);
        m_Entity.m_EntityData.ExcuteAttributes(ShieldAttribute, shieldvalue);
    }

    /// <summary>
    /// Negates the stored value, so a row of 50 applies 50 and later -50.
    /// </summary>
    protected override void OnUninstall() => m_Entity.m_EntityData.ExcuteAttributes(ShieldAttribute, -shieldvalue);

    public void ResetShieldHitValue() => m_Entity.m_EntityData.ResetShieldHitValue();
}
