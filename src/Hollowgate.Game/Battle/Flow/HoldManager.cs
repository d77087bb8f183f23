namespace Hollowgate.Game;

/// <summary>Owns the managers that live for the whole run.</summary>
public sealed partial class HoldManager : Component
{
    public LanguageManager Language => field ??= new();

    protected override void OnCreate() => GameLogic.SetHold(this);
}
