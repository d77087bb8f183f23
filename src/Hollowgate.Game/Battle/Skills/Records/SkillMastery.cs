namespace Hollowgate.Game;

/// <summary>A mastery that an effect makes by the name "SkillMastery" + a three-digit id.</summary>
public abstract class SkillMasteryBase
{
    public EntityBase m_Entity = null!;
    public string mData = "";

    public void Init(EntityBase entity, string data)
    {
        m_Entity = entity;
        mData = data;
        OnInit();
    }

    protected abstract void OnInit();
}

/// <summary>Weapon mastery: only noted in the log.</summary>
public sealed class SkillMastery101 : SkillMasteryBase
{
    public int wearweapontype;

    protected override void OnInit() => Diagnostic.Log("武器精通");
}
