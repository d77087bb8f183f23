using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A kill may leave an allied part body where the monster fell; the skill row names it, its lifetime and its weight.</summary>
public class CreateSkill_PartBase : CreateSkillBase
{
    public const string String_CallID = "CallID";
    public const string String_Time = "Time";
    public const string String_Weight = "Weight";

    public int partid;

    /// <summary>Seconds; 0 leaves the body its own lifetime.</summary>
    public float time;

    public int weight = 1;
    public readonly List<Cfg_Goods_goods.GoodData> mAttrs = [];

    protected override void OnInstall()
    {
        foreach (var text in S)
            Excute(text);

        // The kill record stays for the rest of the battle, after the skill is forgotten too.
        m_Entity.m_EntityData.AddDeadCall(new EntityData.DeadCallData(partid, DeadAction, weight));
    }

    /// <summary>One "key sign number" argument: the three keys set the body, any other is an attribute it gets.</summary>
    public void Excute(string str)
    {
        var data = Cfg_Goods_goods.GetGoodData(str);
        switch (data.goodType)
        {
            case String_CallID:
                partid = (int)data.value;
                break;
            case String_Time:
                time = data.value / 1000f;
                break;
            case String_Weight:
                weight = (int)data.value;
                break;
            default:
                mAttrs.Add(data);
                break;
        }
    }

    public void DeadAction(EntityBase? entity)
    {
        if (entity == null || !m_Entity.Exists())
            return;

        if (m_Entity.CreatePartBody(partid, entity.position, time) is not { } body)
            return;

        body.SetEntityType(EntityType.PartBody);
        OnDeadAction(entity, body);
        if (body.m_EntityData is { } data)
        {
            foreach (var attr in mAttrs)
                data.ExcuteAttributes(attr);
        }
    }

    protected virtual void OnDeadAction(EntityBase deadentity, EntityBodyPartBase partbody) { }

    public override string ToString() => "CreateSkill_PartBase " + partid.ToString(CultureInfo.InvariantCulture);
}
