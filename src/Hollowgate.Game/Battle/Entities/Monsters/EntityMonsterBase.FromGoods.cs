namespace Hollowgate.Game;

public partial class EntityMonsterBase
{
    /// <summary>One recorded death; the server's drop reply is matched to it by its index.</summary>
    public sealed class DieMonster
    {
        public int index;
        public Vector3 diePosition;
        public int dropRadius;
    }
}
