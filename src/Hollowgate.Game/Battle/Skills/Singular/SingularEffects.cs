using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Masteries: each argument is a three-digit mastery id, a separator and the mastery's own text.</summary>
public sealed class CreateSkill_1069 : CreateSkillBase
{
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

            if (MakeMastery(id) is { } mastery)
                mastery.Init(m_Entity, text[4..]);
        }
    }

    // By name, as a table would; an id without its class, or with one of another kind, is skipped.
    private static SkillMasteryBase? MakeMastery(int id)
    {
        var name = "SkillMastery" + id.ToString(CultureInfo.InvariantCulture);
        var type = Type.GetType(typeof(SkillMasteryBase).Namespace + "." + name + ", " + typeof(SkillMasteryBase).Assembly.FullName) ??
            Type.GetType(name);
        return type != null && typeof(SkillMasteryBase).IsAssignableFrom(type) && !type.IsAbstract
            ? (SkillMasteryBase)Activator.CreateInstance(type)!
            : null;
    }
}

/// <summary>A blade that circles the owner and is kept across rooms (skill row: blade id, hit ratio, buff id).</summary>
public sealed class CreateSkill_1073 : CreateSkillBase
{
    private SceneObject? obj;

    protected override void OnInstall()
    {
        obj = GameLogic.EffectGet("Resource/CreateSkill/CreateSkill_" + S[0]);
        if (obj == null)
            return;

        float[] args = [float.Parse(S[1], NumberStyles.Float, CultureInfo.InvariantCulture), int.Parse(S[2], NumberStyles.Integer, CultureInfo.InvariantCulture)];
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

/// <summary>The row's bonus lasts until the owner enters a room past the given one (skill row: last room).</summary>
public sealed class CreateSkill_3001 : CreateSkillBase
{
    private int level;
    private bool hooked;

    protected override void OnInstall()
    {
        level = int.Parse(S[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        GameLogic.Release.Mode.OnGotoNextRoom += OnGotoNextRoom;
        hooked = true;
    }

    protected override void OnUninstall()
    {
        if (hooked && GameLogic.Release.Exists())
            GameLogic.Release.Mode.OnGotoNextRoom -= OnGotoNextRoom;

        hooked = false;
    }

    private void OnGotoNextRoom(CreateRoomBase.Room room)
    {
        // The skill stays learnt; its later uninstall finds this effect already gone.
        if (room.RoomID > level)
            Uninstall();
    }
}
