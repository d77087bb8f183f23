using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One effect object of a learnt skill: the effect row's attributes and visual effect, and its hooks.</summary>
public class AttributeCtrlBase
{
    public EntityBase m_Entity = null!;
    public string ClassName = "";
    public int ClassID;
    public readonly List<Cfg_Goods_goods.GoodData> list = [];
    public SceneObject? effect;
    public bool bInit;
    public Cfg_Skill_Alone? m_Data;
    public Cfg_Skill m_SkillData = null!;

    public void Install(EntityBase entity, Cfg_Skill skilldata, Cfg_Skill_Alone? skill, object[] args)
    {
        bInit = true;
        ClassName = GetType().Name;
        ClassID = ReadClassID(ClassName);
        m_Entity = entity;
        m_Data = skill;
        m_SkillData = skilldata;
        if (skill != null)
        {
            foreach (var text in skill.Attributes)
                list.Add(Cfg_Goods_goods.GetGoodData(text));

            AttachEffect(skill.CreateEffectID);
        }

        InstallAttrs(1);
        ReadingArguments(() =>
        {
            if (args.Length > 0)
                OnInstall(args);
            else
                OnInstall();
        });
    }

    /// <summary>
    /// Runs a step that reads the row's arguments. One that is no number of the kind the effect reads names the row and
    /// the effect, as any other bad row does, and ends the step there, with the row's attributes and visual effect in
    /// place: the battle goes on.
    /// </summary>
    protected void ReadingArguments(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Diagnostic.Error("Table Skill_skill, row {0}, effect {1}: {2}", m_SkillData.SkillID, ClassName, e.Message);
        }
    }

    /// <summary>The last four characters of the class name as a number, so CreateSkill_10001 is 1; 0 when not digits.</summary>
    public static int ReadClassID(string className) =>
        className.Length >= 4 && int.TryParse(className.AsSpan(className.Length - 4), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    private void AttachEffect(int fxId)
    {
        if (Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(fxId) is not { } fx || GameLogic.EffectGet(fx.Path) is not { } o)
            return;

        effect = o;
        o.Transform.SetParent(m_Entity.GetKetNode(fx.Node), keepWorld: false);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
    }

    private void InstallAttrs(int symbol)
    {
        foreach (var g in list)
            m_Entity.m_EntityData.ExcuteAttributes(g.goodType, symbol * g.value);
    }

    public void Uninstall()
    {
        if (!bInit)
            return;

        bInit = false;
        if (effect != null)
        {
            GameLogic.EffectCache(effect);
            effect = null;
        }

        InstallAttrs(-1);
        OnUninstall();
    }

    /// <summary>How much a recovery rule heals the owner.</summary>
    public float GetAttrNumByFormuStr(LayerRecoverData data)
    {
        var owner = m_Entity.m_EntityData;
        return data.mAttrStr switch
        {
            "FixedDamage" or "HPRecover" => data.mValue,
            "TargetHPMax%" or "HPRecover%" => data.mValue * owner.MaxHP,
            "TargetHP%" => data.mValue * owner.CurrentHP,
            "HPRecoverBase%" => data.mValue * owner.attribute.HPValue.mValueCount,
            _ => 0f,
        };
    }

    /// <summary>Runs instead of <see cref="OnInstall()"/> when the skill was given install arguments.</summary>
    protected virtual void OnInstall(object[] args) => OnInstall();

    protected virtual void OnInstall() { }

    protected virtual void OnUninstall() { }

    /// <summary>Skill row arguments: a number, or 0 for a missing or malformed one.</summary>
    protected static float TryFloat(string[] texts, int index) =>
        index < texts.Length && float.TryParse(texts[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;

    protected static int TryInt(string[] texts, int index) =>
        index < texts.Length && int.TryParse(texts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    protected static long TryLong(string[] texts, int index) =>
        index < texts.Length && long.TryParse(texts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>A number that must be there; a text that is none ends the install with the row named.</summary>
    protected static float ParseFloat(string[] texts, int index) => float.Parse(texts[index], NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>The skill row's arguments.</summary>
    protected string[] S => m_SkillData.Args;

    /// <summary>The effect row's arguments.</summary>
    protected string[] A => m_Data?.Args ?? [];
}
