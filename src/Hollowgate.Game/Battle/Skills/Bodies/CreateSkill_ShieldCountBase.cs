using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Hits that the owner blocks outright, shown as a shield on it while charges remain.</summary>
public class CreateSkill_ShieldCountBase : CreateSkillBase
{
    /// <summary>Every charge effect shows the same shield.</summary>
    public const string ShieldPath = "Resource/CreateSkill/CreateSkill_1038";

    public long shieldcount;
    public SceneObject? mShieldObj;

    protected override void OnInstall()
    {
        shieldcount = long.Parse(S[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        m_Entity.m_EntityData.AddShieldCountAction(OnShieldCount);
        m_Entity.m_EntityData.AddShieldCount(shieldcount);
    }

    protected override void OnUninstall()
    {
        m_Entity.m_EntityData.AddShieldCount(-shieldcount);
        m_Entity.m_EntityData.RemoveShieldCountAction(OnShieldCount);

        // Another effect may still hold charges, but this one's shield goes with it.
        OnShieldCount(0);
    }

    public void OnShieldCount(long value)
    {
        if (value > 0 && mShieldObj == null)
        {
            mShieldObj = GameLogic.EffectGet(ShieldPath);
            if (mShieldObj == null)
                return;

            mShieldObj.Transform.SetParent(m_Entity.m_Body?.EffectMask?.Transform ?? m_Entity.Transform, keepWorld: false);
            mShieldObj.Transform.LocalPosition = Vector3.Zero;
            mShieldObj.Transform.LocalRotation = Quaternion.Identity;
            mShieldObj.Transform.LocalScale = Vector3.One;
        }
        else if (value == 0 && mShieldObj != null)
        {
            GameLogic.EffectCache(mShieldObj);
            mShieldObj = null;
        }
    }

    public void ResetShieldCount() => m_Entity.m_EntityData.ResetShieldCount();
}
