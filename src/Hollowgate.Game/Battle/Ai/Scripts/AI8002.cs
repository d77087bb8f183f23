namespace Hollowgate.Game;

// The turrets that the floor button fires.

/// <summary>A turret that fires three shots, 0.2 s apart, each time the hero steps on the room's floor button.</summary>
public class AI8002 : AIBase
{
    private const int Shot = 4003;
    private const int ShotGap = 200;

    protected readonly ActionBasic action = new();

    /// <summary>The direction of its shots, in degrees.</summary>
    public virtual float BulletAngle => 270f;

    protected override void OnInit()
    {
        action.Init(false);
        GameLogic.Release.MapCreatorCtrl.Event_Button1101 += OnAttack;
    }

    private void OnAttack()
    {
        CreateBullet();
        for (var i = 0; i < 2; i++)
        {
            action.AddAction(GetActionWait("", ShotGap));
            action.AddActionDelegate(CreateBullet);
        }
    }

    private void CreateBullet()
    {
        var from = m_Entity.m_Body?.LeftBullet?.Transform.Position ?? m_Entity.position;
        GameLogic.Release.Bullet.CreateBullet(m_Entity, Shot, from, BulletAngle);
    }

    protected override void OnAIDeInit()
    {
        action.DeInit();
        if (GameLogic.Release.Exists())
            GameLogic.Release.MapCreatorCtrl.Event_Button1101 -= OnAttack;
    }
}

public class AI8003 : AI8002
{
    public override float BulletAngle => 90f;
}

public class AI8004 : AI8002
{
    public override float BulletAngle => 180f;
}

public class AI8005 : AI8002
{
    public override float BulletAngle => 0f;
}
