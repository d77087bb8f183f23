namespace Hollowgate.Game;

/// <summary>Owns the managers of one battle. It lives for the whole run; they are made on first use.</summary>
public sealed partial class ReleaseManager : Component
{
    private GameManager? game;

    public GameManager Game => game ??= new();

    protected override void OnCreate() => GameLogic.SetRelease(this);
}
