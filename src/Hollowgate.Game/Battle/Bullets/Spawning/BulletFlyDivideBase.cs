namespace Hollowgate.Game;

/// <summary>Sheds an even ring of bullets every <see cref="DivideTime"/> seconds while it flies.</summary>
public class BulletFlyDivideBase : BulletBase
{
    public int DivideID;
    public int DivideCount;
    public int AngelOffset;

    /// <summary>True: the ring turns with the bullet's heading; false: it keeps to the world's axes.</summary>
    public bool DependBulletAngle;

    /// <summary>Seconds between two rings; 0 or less sheds none.</summary>
    public float DivideTime;

    public bool ClearAttribute = true;

    /// <summary>Game time of the last ring, or of the start.</summary>
    public float updatetime;

    protected override void OnInit()
    {
        base.OnInit();
        updatetime = Updater.AliveTime;
    }

    // One ring a frame at most: after a long frame the rings that were missed follow one a frame.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (DivideTime <= 0f || Updater.AliveTime - updatetime <= DivideTime)
            return;

        updatetime += DivideTime;
        if (BulletDivide.CanSplit(this, DivideID, DivideCount, "BulletFlyDivideBase", "CreateDivideBullet"))
            BulletDivide.Ring(this, DivideID, DivideCount, (DependBulletAngle ? bulletAngle : 0f) + AngelOffset, ClearAttribute);
    }
}
