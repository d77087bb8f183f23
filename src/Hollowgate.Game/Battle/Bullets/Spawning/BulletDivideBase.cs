namespace Hollowgate.Game;

/// <summary>Breaks into an even ring of bullets where its flight ends or where it stops at a wall.</summary>
public class BulletDivideBase : BulletBase
{
    public int DivideID;
    public int DivideCount;

    /// <summary>World yaw of the first child, in degrees.</summary>
    public int AngelOffset;

    /// <summary>True: the children's snapshot starts from the shooter's plain attack, without his bullet skills.</summary>
    public bool ClearAttribute = true;

    protected override void OnHitWall() => OnOverDistance();

    protected override void OnOverDistance()
    {
        if (BulletDivide.CanSplit(this, DivideID, DivideCount, "BulletDivideBase", "OnOverDistance"))
            BulletDivide.Ring(this, DivideID, DivideCount, AngelOffset, ClearAttribute);
    }
}
