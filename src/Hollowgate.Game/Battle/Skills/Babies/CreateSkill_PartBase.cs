namespace Hollowgate.Game;

/// <summary>By a weighted chance on each kill, a temporary allied part body where the monster fell.</summary>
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

        // The kill record stays for the rest of the battle.
        m_Entity.m_EntityData.AddDeadCall(new EntityData.DeadCallData(partid, DeadAction, weight));
    }

    public void Excute(string str)
    {
        var entry = Cfg_Goods_goods.GetGoodData(str);
        switch (entry.goodType)
        {
            case String_CallID: partid = (int)entry.value; break;
            case String_Time: time = entry.value / 1000f; break;
            case String_Weight: weight = (int)entry.value; break;
            default: mAttrs.Add(entry); break;
        }
    }

    public void DeadAction(EntityBase? entity)
    {
        if (entity == null || m_Entity.CreatePartBody(partid, entity.position, time) is not { } body)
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
}
