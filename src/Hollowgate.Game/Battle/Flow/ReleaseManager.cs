namespace Hollowgate.Game;

/// <summary>Owns the managers of one battle. It lives for the whole run; they are made on first use.</summary>
public sealed partial class ReleaseManager : Component
{
    private GameManager? game;
    private EffectManager? effect;

    public GameManager Game => game ??= new();

    public EffectManager Effect => effect ??= new();

    protected override void OnCreate() => GameLogic.SetRelease(this);
}
