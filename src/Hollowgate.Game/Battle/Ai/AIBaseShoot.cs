namespace Hollowgate.Game;

/// <summary>A monster whose shots sound over and over, every 2.2 s, for as long as it lives.</summary>
public class AIBaseShoot : AIBase
{
    private const int ShotSound = 5100005;
    private const float ShotEvery = 2.2f;

    protected TweenSequence? seq;

    protected override void OnInitOnce() =>
        seq = BattleTweens.Sequence()
            .AppendCallback(() => GameLogic.Hold.Sound.PlayMonsterSkill(ShotSound, m_Entity.position))
            .AppendInterval(ShotEvery)
            .Endless();

    protected override void OnAIDeInit() => KillSequence();

    public void KillSequence()
    {
        seq?.Kill();
        seq = null;
    }
}
