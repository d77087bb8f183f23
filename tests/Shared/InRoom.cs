namespace Hollowgate.Game.Testing;

/// <summary>What the battle answers the tables while it stands in a room of a chapter, before any hero is made.</summary>
public sealed class InRoom(int room, int chapter = 1) : IRunningBattle
{
    public int? Room => room;

    public int Chapter => chapter;

    public int Layer => room;

    public bool IsLevelMode => true;

    public int ActivityId => 0;

    public string[] MapAttributes => [];

    public long MapStandardDefence => 0;

    public int RevivesUsed => 0;

    public int? HeroCharId => null;

    public bool NeedsGuide => false;

    public float SlotBonus(int position) => 0;
}
