namespace Hollowgate.Game;

/// <summary>The HP pickup: only the hero's small immediate zone takes it, so it is not pulled in from across the room.</summary>
public class Food1001 : FoodBase
{
    protected override void OnEnables() => bAbsorbImme = true;
}

/// <summary>Gold below 10. It gives the amount that it carries rather than its row.</summary>
public class Food2001 : FoodBase
{
    protected override void OnGetGoods(EntityBase entity)
    {
        entity.m_EntityData?.ExcuteAttributes(Utils.FormatString("{0} + {1}", "Gold", data is int amount ? amount : 0));
    }
}

/// <summary>Gold from 10 to 99: it spins while it flies.</summary>
public class Food2002 : Food2001
{
    protected override void OnEnables() => RotateEnable(true);

    protected override void OnAbsorb() => RotateEnable(true);

    protected override void OnDropEnd() => RotateEnable(false);
}

/// <summary>Gold from 100 to 999.</summary>
public class Food2003 : Food2002;

/// <summary>Gold of 1000 and more: it lands with a flash and a shake of the camera.</summary>
public class Food2004 : Food2001
{
    private SceneObject? flash;
    private ClipPlayer? effectShow;

    // Found once when the object is made, not at each use from the pool.
    protected override void OnAwakeInit()
    {
        flash = Transform.Child("Equip_EffectShow")?.SceneObject;
        effectShow = flash?.GetComponent<ClipPlayer>();
        base.OnAwakeInit();
    }

    protected override void OnEnables() => flash?.SetActive(false);

    protected override void OnDropEnd()
    {
        flash?.SetActive(true);
        effectShow?.Play("Equip_Show");
        CommonGameObj.CameraShake(CameraShakeTypes.EquipDrop);
    }
}

/// <summary>Experience.</summary>
public class Food3001 : FoodBase;

/// <summary>More experience.</summary>
public class Food3002 : Food3001;

/// <summary>
/// A pickup of experience, gold or health as the battle record keeps it while it is not yet taken: its pickup id, for
/// gold the amount ("2002|57"), for health the point on the floor from which it was scattered ("1001|3.25|-1.5").
/// </summary>
public static class UntakenFloorGoods
{
    private static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;

    /// <summary>How the record keeps the good, scattered from the point given; none for a good it does not keep.</summary>
    public static string? Of(BattleDropObject good, Vector3 from) => good.type switch
    {
        FoodType.eExp => ((int)good.childtype).ToString(Invariant),
        FoodType.eGold when good.data is int amount => Utils.FormatString("{0}|{1}", (int)good.childtype, amount),
        FoodType.eHP => string.Join('|', ((int)good.childtype).ToString(Invariant), Round(from.X), Round(from.Z)),
        _ => null,
    };

    /// <summary>
    /// The pickup that the kept text names, kept as untaken again, and for health the point from which it is scattered
    /// again; none, logged, for a text that names none.
    /// </summary>
    public static (BattleDropObject Good, Vector3? From)? Laid(string kept)
    {
        var parts = kept.Split('|');
        BattleDropObject? good = null;
        Vector3? from = null;
        if (parts.Length == 2 && int.TryParse(parts[1], Invariant, out var amount) && amount > 0)
            good = new BattleDropObject(FoodType.eGold, amount);
        else if (parts.Length == 1 && int.TryParse(parts[0], Invariant, out var id) && (FoodOneType)id is FoodOneType.eExp01 or FoodOneType.eExp02)
            good = new BattleDropObject(FoodType.eExp, (FoodOneType)id, 0);
        else if (parts is [var hp, var x, var z] && hp == ((int)FoodOneType.eHP0020).ToString(Invariant)
                 && float.TryParse(x, System.Globalization.NumberStyles.Float, Invariant, out var atX) && float.IsFinite(atX)
                 && float.TryParse(z, System.Globalization.NumberStyles.Float, Invariant, out var atZ) && float.IsFinite(atZ))
        {
            good = new BattleDropObject(FoodType.eHP, FoodOneType.eHP0020, 0);
            from = new Vector3(atX, 0f, atZ);
        }

        if (good == null)
        {
            Diagnostic.Log("[UntakenFloorGoods] a kept pickup that is none is skipped: " + kept);
            return null;
        }

        good.Untaken = kept;
        return (good, from);
    }

    private static string Round(float value) => MathF.Round(value, 2).ToString(Invariant);
}
