namespace Hollowgate.Game;

public sealed partial class ReliqueModuleProxy
{
    /// <summary>A relic that the player owns.</summary>
    public sealed partial class Relique
    {
        public int reliqueId;
        public int reliqueLevel;
    }
}
