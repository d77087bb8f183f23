using System.Reflection;

namespace Hollowgate.Game;

/// <summary>
/// An attribute sheet. It starts from a character's row and is changed through keys such as "Attack" and "CritRate%";
/// the amount of a percent key is in 1/10000.
/// </summary>
public sealed partial class EntityAttrBase
{
    private const int NoCharacter = -1;

    // A shot loses 30% of its damage with each bounce, target pierced and rebound.
    private const long Falloff = -3000;

    private static readonly Dictionary<string, FieldInfo> ValueFields = typeof(EntityAttrBase).GetFields()
        .Where(field => field.FieldType.IsAssignableTo(typeof(IValue))).ToDictionary(field => field.Name);

    /// <summary>Is told the maximum HP from before the change.</summary>
    public Action<long>? OnHPUpdate;

    public Action? OnMoveSpeedUpdate;

    /// <summary>Is told the amount added.</summary>
    public Action<long>? Shield_ValueAction;

    /// <summary>Is told the new attack, after "Attack%" only.</summary>
    public Action<long>? OnAttackUpdate;

    public EntityAttrBase() : this(NoCharacter) { }

    public EntityAttrBase(int CharID)
    {
        if (Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(CharID) is not { } character)
            return;

        AddBaseValues(character);
        BulletEjectCeofPercent.UpdateValuePercent(Falloff);
        BulletThroughCeofPercent.UpdateValuePercent(Falloff);
        BulletReboundCeofPercent.UpdateValuePercent(Falloff);
    }

    // The sheets as a character's row starts them, by character, each with the row it was made from.
    [ThreadStatic]
    private static Dictionary<int, (Cfg_Char? Row, EntityAttrBase Sheet)>? fresh;

    /// <summary>
    /// The sheet that <c>new EntityAttrBase(CharID)</c> makes, written over <paramref name="spare"/> when one is given, so
    /// that a sheet of an ended shot serves the next one without hundreds of new values.
    /// </summary>
    internal static EntityAttrBase Fresh(int CharID, EntityAttrBase? spare)
    {
        if (spare is null)
            return new EntityAttrBase(CharID);

        var row = Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(CharID);
        fresh ??= [];
        if (!fresh.TryGetValue(CharID, out var start) || start.Row != row)
            fresh[CharID] = start = (row, new EntityAttrBase(CharID));

        start.Sheet.CopyExactlyTo(spare);
        (spare.OnHPUpdate, spare.OnMoveSpeedUpdate, spare.Shield_ValueAction, spare.OnAttackUpdate) = (null, null, null, null);
        return spare;
    }

    /// <summary>The HP that each hit heals.</summary>
    public long HitVampireResult { get; private set; }

    /// <summary>The HP that each kill heals.</summary>
    public long KillVampireResult { get; private set; }

    // Gathered once, and only by the sheets that need it.
    private IValue[] Values => field ??= [.. ValueFields.Values.Select(member => (IValue)member.GetValue(this)!)];

    public bool Excute(string str) => Excute(Cfg_Goods_goods.GetGoodData(str));

    public bool Excute(Cfg_Goods_goods.GoodData data) => Excute(data.goodType, data.value);

    /// <summary>Applies a key; false, with nothing changed, for one that the sheet does not know.</summary>
    public bool Excute(string? type, long value)
    {
        if (CountedBy(type) is { } counted)
            counted.UpdateValueCount(value);
        else if (ScaledBy(type) is { } scaled)
            scaled.UpdateValuePercent(value);
        else if (FractionOf(type) is { } fraction)
            fraction.UpdateValuePercent(value);
        else
            return ApplyNotifying(type, value) || ApplyHealing(type, value) || ApplyOther(type, value);

        return true;
    }

    /// <summary>The maximum HP before percent bonuses.</summary>
    public long GetHPBase() => HPValue.mValueCount;

    public void UpdateHitVampireResult() => HitVampireResult = Healing(HitVampire, HitVampirePercent, HitVampireAddPercent);

    public void UpdateKillVampireResult() => KillVampireResult = Healing(KillVampire, KillVampirePercent, KillVampireAddPercent);

    /// <summary>Uses up a revival, if there is one.</summary>
    public bool GetCanReborn()
    {
        if (!RebornCount.Enable)
            return false;

        RebornCount.UpdateValueCount(-1);
        return true;
    }

    /// <summary>Takes off the revivals that a resumed battle has already used.</summary>
    public void Reborn_Refresh_Count(int usecount) => RebornCount.UpdateValueCount(-(long)usecount);

    public void UpdateValueAll()
    {
        foreach (var value in Values)
            value.UpdateValue();

        UpdateHealing();
    }

    internal void AddBaseValues(Cfg_Char character)
    {
        Excute("Attack", character.Attack);
        Excute("MoveSpeed", character.Speed);
        Excute("HPMax", character.HP);
        Excute("RotateSpeed", character.RotateSpeed);
        Excute("BodyHit", character.BodyAttack);
    }

    /// <summary>The current value of the attribute of that name; null when there is none.</summary>
    internal float? Read(string name) => (ValueFields.GetValueOrDefault(name)?.GetValue(this) as IValue)?.Current;

    private long Healing(ValueBase flat, ValueFloatBase share, ValueFloatBase bonus) =>
        KfMath.FloorToInt((share.Value * GetHPBase() + flat.Value) * (bonus.Value + 1f));

    private void UpdateHealing()
    {
        UpdateHitVampireResult();
        UpdateKillVampireResult();
    }
}
