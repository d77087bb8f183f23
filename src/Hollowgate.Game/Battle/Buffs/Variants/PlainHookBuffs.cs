namespace Hollowgate.Game;

/// <summary>Rings a bell each time its window starts again.</summary>
public class BuffAlone1002 : BuffAloneBase
{
    private const int ResetSound = 5000012;

    public BuffAlone1002() { }

    protected override void OnResetBuffTime()
    {
        if (GameLogic.Hold?.Sound is { } sound)
            sound.PlayBattleSpecial(ResetSound, m_Entity.position);
    }
}

/// <summary>Its damage scales with the ratio the sender passed first (a bullet's thunder ratio).</summary>
public class BuffAlone1006 : BuffAloneBase
{
    public BuffAlone1006() { }

    protected override float OnValue(float value) => args.Length > 0 ? args[0] * value : value;
}
