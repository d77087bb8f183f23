namespace Hollowgate.Game;

// The courtyard's guardian.

/// <summary>Chases the hero without end, and breaks into two pieces when it falls.</summary>
public class AI101404 : AIBase
{
    private const int Piece = 101302;

    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(Piece, 2);
}
