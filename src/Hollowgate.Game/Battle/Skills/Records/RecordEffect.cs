using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// An effect that fills, at install, a record that the owner already holds and other parts of the battle read. A relic
/// upgrade or a buff may later change one argument of the effect row; the record takes the new value, the row stays.
/// </summary>
public abstract class RecordEffect : CreateSkillBase
{
    /// <summary>"[SkillAlone10001]" and so on: the tag of this family's log lines.</summary>
    protected string Tag => "[SkillAlone" + ClassName[^5..] + "]";

    /// <summary>Only the player's hero holds this record.</summary>
    protected virtual bool HeroOnly => false;

    /// <summary>A change of argument refused for a non-hero owner is logged, not only skipped.</summary>
    protected virtual bool ReportsRefusedChange => false;

    protected EntityHero Hero => (EntityHero)m_Entity;

    private bool Refused(string hook)
    {
        if (!HeroOnly || m_Entity is EntityHero)
            return false;

        Diagnostic.Error(Tag + " " + hook + " m_Entity is not EntityHero");
        return true;
    }

    protected sealed override void OnInstall()
    {
        if (!Refused("OnInstall"))
            Fill();
    }

    protected sealed override void OnUninstall()
    {
        if (!Refused("OnUninstall"))
            Empty();
    }

    protected override void OnModifyAttr(int attrIdx, string attrStr)
    {
        if (attrIdx >= A.Length)
        {
            Diagnostic.Error(Tag + " OnModifyAttr attrIdx out of range, attrIdx = " + attrIdx.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (HeroOnly && m_Entity is not EntityHero)
        {
            if (ReportsRefusedChange)
                Diagnostic.Error(Tag + " OnModifyAttr m_Entity is not EntityHero");

            return;
        }

        Change(attrIdx, attrStr);
    }

    protected abstract void Fill();

    protected abstract void Empty();

    protected virtual void Change(int index, string text) { }

    protected static int Int(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    protected static float Float(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    protected static void Play(SceneObject o)
    {
        foreach (var ps in o.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            ps.Play();
    }
}
