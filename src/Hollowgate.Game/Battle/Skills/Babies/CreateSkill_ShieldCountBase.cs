/*
 * Adds the charge count from the skill row's first argument to the owner's entity data, subtracts
 * it on uninstall, and lets the OnShieldCount callback show the shield or return it to the pool.
 */
namespace Hollowgate.Game;

/// <summary>Hits that the owner blocks outright, with a shield on it while charges remain.</summary>
public class CreateSkill_ShieldCountBase : CreateSkillBase
{
    // Every shield-charge effect shows the same shield.
    private const string ShieldPath = "Resource/CreateSkill/CreateSkill_1038";

    public long shieldcount;
    public SceneObject? mShieldObj;

    protected override void OnInstall()
    {
        shieldcount = long.Parse(S[0], System.Globalization.CultureInfo.InvariantCulture);
        m_Entity.m_EntityData.AddShieldCountAction(OnShieldCount);
        m_Entity.m_EntityData.AddShieldCount(shieldcount);
    }

    protected override void OnUninstall()
    {
        m_Entity.m_EntityData.AddShieldCount(-shieldcount);
        m_Entity.m_EntityData.RemoveShieldCountAction(OnShieldCount);
        // Called directly, with the callback already removed, so this effect's shield is pooled
        // even if the owner keeps other charges.
        OnShieldCount(0);
    }

    public void OnShieldCount(long value)
    {
        // A shield already held is kept, so a drop from 3 to 2 changes nothing; after a failed
        // EffectGet the next positive value tries again.
        if (value > 0 && mShieldObj == null && GameLogic.EffectGet(ShieldPath) is { } o)
        {
            mShieldObj = o;
            o.SetParentNormal(m_Entity.GetKetNode(2));
        }
        else if (value == 0 && mShieldObj != null)
        {
            GameLogic.EffectCache(mShieldObj);
            mShieldObj = null;
        }
    }

    public void ResetShieldCount() => m_Entity.m_EntityData.ResetShieldCount();
}
