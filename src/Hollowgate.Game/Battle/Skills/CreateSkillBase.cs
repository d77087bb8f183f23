using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The base of the effect classes "CreateSkill_" + effect id; the plain one applies only the effect row.</summary>
public class CreateSkillBase : AttributeCtrlBase
{
    private static readonly Variants<CreateSkillBase> Classes = new("CreateSkill_");

    /// <summary>The class "CreateSkill_" + id when the game has one, else the plain base.</summary>
    public static CreateSkillBase Create(int effectId) => Classes.Make(effectId, static () => new CreateSkillBase());

    /// <summary>Argument attrIdx of the effect row now reads attrStr; only effects that configure a record react.</summary>
    public void ModifyAttr(int attrIdx, string attrStr) => ReadingArguments(() => OnModifyAttr(attrIdx, attrStr));

    protected virtual void OnModifyAttr(int attrIdx, string attrStr) { }

    /// <summary>Whether the row has exactly <paramref name="count"/> arguments; the log says so under the tag when not.</summary>
    protected bool HasArgs(string tag, int count)
    {
        if (S.Length == count)
            return true;

        SkillErrors.Report(tag, "SkillID:{0} args.length:{1} != " + count.ToString(CultureInfo.InvariantCulture), m_SkillData.SkillID, S.Length);
        return false;
    }

    /// <summary>Argument <paramref name="index"/> as a float; the log says so under the tag when it is none.</summary>
    protected bool FloatArg(string tag, int index, out float value)
    {
        if (float.TryParse(S[index], NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return true;

        SkillErrors.Report(tag, "SkillID:{0} args[{1}] is not a float type.", m_SkillData.SkillID, index);
        return false;
    }

    /// <summary>Argument <paramref name="index"/> as a whole number; the log says so under the tag when it is none.</summary>
    protected bool IntArg(string tag, int index, out int value)
    {
        if (int.TryParse(S[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;

        SkillErrors.Report(tag, "SkillID:{0} args[{1}] is not a int type.", m_SkillData.SkillID, index);
        return false;
    }

    public static long GetAttack(EntityBase? entity, string att) => GetAttack(entity, Cfg_Goods_goods.GetGoodData(att));

    /// <summary>"Attack" is a flat amount; "Attack%" a share of the entity's base attack.</summary>
    public static long GetAttack(EntityBase? entity, Cfg_Goods_goods.GoodData data) => data.goodType switch
    {
        "Attack" => data.value,
        "Attack%" when entity.Exists() && entity.m_EntityData != null =>
            (long)((float)entity.m_EntityData.GetAttackBase() * data.value / 100f),
        _ => 0,
    };

    /// <summary>A pet's object near the owner; the caller sets it up.</summary>
    public EntityPetBase? CreateBaby(int babyID)
    {
        if (!m_Entity.Exists())
            return null;

        var template = ResourceManager.Load<SceneObject>("Resource/CreatePet/CreatePet_" + babyID.ToString(CultureInfo.InvariantCulture));
        if (template == null)
            return null;

        var o = Scene.Instantiate(template);
        if (o.GetComponent<EntityPetBase>() is null)
        {
            // A fault of the content: the copy would stay in the room, one more at every learning.
            Diagnostic.Error("[CreateSkillBase] CreateBaby: Resource/CreatePet/CreatePet_{0} has no EntityPetBase", babyID);
            Scene.Destroy(o);
            return null;
        }

        o.Transform.SetParent(CommonGameObj.m_Battle.Transform, keepWorld: false);
        var x = m_Entity.position.X + GameLogic.Random(-2f, 2f);
        var z = m_Entity.position.Z + GameLogic.Random(-2f, 2f);
        o.Transform.LocalPosition = new Vector3(x, 0f, z);
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        return o.GetComponent<EntityPetBase>();
    }
}
