namespace Hollowgate.Game;

/// <summary>What must hold before a locked hero can be taken.</summary>
public interface RoleCondi
{
    string GetCondiStr();

    /// <summary>The condition, then the way.</summary>
    string GetTipStr();
}
