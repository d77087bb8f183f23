using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A blade that circles the owner and is kept across rooms (skill row: blade id, hit ratio, buff id).</summary>
public sealed class CreateSkill_1073 : CreateSkillBase
{
    private SceneObject? obj;

    protected override void OnInstall()
    {
        // The arguments are read before the blade is taken, so that a bad row leaves no blade behind in the room.
        float[] args = [float.Parse(S[1], NumberStyles.Float, CultureInfo.InvariantCulture), int.Parse(S[2], NumberStyles.Integer, CultureInfo.InvariantCulture)];
        obj = GameLogic.EffectGet("Resource/CreateSkill/CreateSkill_" + S[0]);
        if (obj == null)
            return;

        CreateSkill_AttrGoodBase.Add(m_Entity, obj, false, args);
        m_Entity.AddNewRotateSword(obj);
    }

    protected override void OnUninstall()
    {
        if (obj == null)
            return;

        CreateSkill_AttrGoodBase.Remove(obj);
        m_Entity.RemoveRotateSword(obj);
        obj = null;
    }
}
