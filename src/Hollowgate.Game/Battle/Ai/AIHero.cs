namespace Hollowgate.Game;

/// <summary>Plays the hero by itself: it strolls about twice as often as it shoots.</summary>
public class AIHero : AIBase
{
    private const int HeroAttack = 1001;

    protected override void OnInit()
    {
        var choice = GetActionChooseRandom(GetIsAlive);
        var stroll = GetActionSequence();
        stroll.AddAction(new MonsterAction_100102(m_Entity, GameLogic.Random(50, 150), -1));
        choice.AddAction(20, stroll);
        choice.AddAction(10, GetActionAttack("", HeroAttack));
        AddAction(choice);
    }

    protected override void OnAIDeInit()
    {
    }

    public bool Conditions() => GetIsAlive() && GetHaveHatred();
}
