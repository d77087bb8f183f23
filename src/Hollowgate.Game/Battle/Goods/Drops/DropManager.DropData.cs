namespace Hollowgate.Game;

public sealed partial class DropManager
{
    /// <summary>The drop settings of a battle, from its chapter or activity row.</summary>
    public sealed class DropData
    {
        /// <summary>The chance of an equipment drop, as the row gives it.</summary>
        public int EquipProb;
    }
}
