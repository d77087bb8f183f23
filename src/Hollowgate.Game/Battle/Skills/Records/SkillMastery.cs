using System.Globalization;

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

/// <summary>Masteries: each argument is a three-digit mastery id, a separator and the mastery's own text.</summary>
public sealed class CreateSkill_1069 : CreateSkillBase
{
    // An id without its class is skipped, and logged.
    private static readonly Variants<SkillMasteryBase> Masteries = new("SkillMastery", missingIsFault: true);

    protected override void OnInstall()
    {
        for (var i = 0; i < S.Length; i++)
        {
            var text = S[i];
            if (text.Length <= 4 || !int.TryParse(text.AsSpan(0, 3), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                SkillErrors.Report("CreateSkill_1069", "ID :{0} ARG[{1}]:{2} ERROR.", m_SkillData.SkillID, i, text);
                continue;
            }

            Masteries.Make(id)?.Init(m_Entity, text[4..]);
        }
    }
}
