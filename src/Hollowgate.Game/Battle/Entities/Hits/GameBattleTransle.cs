namespace Hollowgate.Game;

/// <summary>The payloads of the death and buff commands.</summary>
public static class GameBattleTransle
{
    public struct DeadStruct
    {
        public EntityBase entity; // The one dying.
    }

    public struct BuffStruct
    {
        public EntityBase? entity; // Whoever gave the buff.
        public int buffId;
        public float[] args;
    }
}
