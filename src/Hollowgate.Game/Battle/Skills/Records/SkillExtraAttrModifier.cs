namespace Hollowgate.Game;

/// <summary>Attribute texts that an actor's bullets add to their snapshot when what they hit carries a given buff.</summary>
public sealed class SkillExtraAttrModifier
{
    /// <summary>0 means none.</summary>
    public int mTargetBuffID;

    public readonly List<string> mAttrValueList = [];

    public SkillExtraAttrModifier() => Reset();

    public void Reset()
    {
        mTargetBuffID = 0;
        mAttrValueList.Clear();
    }

    /// <summary>The buff id, then the attribute texts separated by ";"; a second call adds to the texts.</summary>
    public void Init(string[] argArr)
    {
        if (argArr.Length < 2)
        {
            Diagnostic.Error("[SkillExtraAttrModifier] Init argArr.Length < 2");
            return;
        }

        mTargetBuffID = int.Parse(argArr[0], System.Globalization.CultureInfo.InvariantCulture);
        AddTexts(argArr[1]);
    }

    public void AddTexts(string text)
    {
        if (text.Length > 0)
            mAttrValueList.AddRange(text.Split(';'));
    }

    /// <summary>Whether a hit on this target earns the extra attributes.</summary>
    public bool Applies(EntityBase target) =>
        mTargetBuffID > 0 && target.GetController<BuffCtrl>() is { } buffs && buffs.GetBuffByID(mTargetBuffID) != null;
}
