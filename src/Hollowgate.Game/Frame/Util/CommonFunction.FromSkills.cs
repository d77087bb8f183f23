namespace Hollowgate.Game;

public static partial class CommonFunction
{
    /// <summary>A monster's pass-on buff goes to what splits off it or what it summons.</summary>
    public static void TryPassBloodBuff(EntityBase? src, EntityBase? target)
    {
        if (src.Exists() && target.Exists() && src.GetBuffByID(GetPassBuffID()) != null)
            GameLogic.SendBuff(target, null, GetPassBuffID(), []);
    }
}
