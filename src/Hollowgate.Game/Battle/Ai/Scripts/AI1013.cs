namespace Hollowgate.Game;

// The pieces that the courtyard's guardian breaks into: each chases, and all but the smallest break again.

/// <summary>The guardian's first pieces: they chase, and each breaks into two smaller ones.</summary>
public class AI101302 : AIBase
{
    private const int Smaller = 101303;

    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(Smaller, 2);
}

/// <summary>The middle pieces: they chase, and each breaks into two of the smallest.</summary>
public class AI101303 : AIBase
{
    private const int Smallest = 101304;

    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));

    protected override void OnDeadBefore() => Divide(Smallest, 2);
}

/// <summary>The smallest pieces: they only chase.</summary>
public class AI101304 : AIBase
{
    protected override void OnInit() => AddAction(new AIMove1011(m_Entity, 0, 0));
}
