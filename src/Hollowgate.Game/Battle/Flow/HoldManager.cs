namespace Hollowgate.Game;

/// <summary>Owns the managers that live for the whole run.</summary>
public sealed partial class HoldManager : Component
{
    public LanguageManager Language => field ??= new();

    /// <summary>It enters itself when the first scene is created.</summary>
    public SoundManager Sound { get; private set; } = null!;

    public void SetSound(SoundManager sound) => Sound = sound;

    protected override void OnCreate() => GameLogic.SetHold(this);
}
