/*
 * Runs an actor in a cycle of short walks and attacks. UpdateMove feeds a made-up joystick to the
 * move control until the walk's time is up, then ends the move once and waits. The weapon's
 * OnAttackStartEndAction leads to OnAttackStartEnd, which starts the next walk. While walking, the
 * heading drifts by small random turns and is drawn anew when the actor enters an edge cell of the
 * room.
 */
namespace Hollowgate.Game;

/// <summary>
/// An actor that plays like a hero under the computer's control: it wanders with random turns, stands while its attack
/// winds up and walks on once the attack has started.
/// </summary>
public sealed class EntityPlayerAI : EntityBase
{
    /// <summary>
    /// The current heading in degrees; it changes with each walking frame, not only at the start of
    /// a walk.
    /// </summary>
    private float mMoveStartAngle;
    /// <summary>
    /// When the current walk began, in Updater.AliveTime; mNextMoveMaxTime is how long it lasts.
    /// </summary>
    private float mMoveTime;
    private float mNextMoveMaxTime;
    private int width;
    private int height;

    /// <summary>Its AI script, an <see cref="AIHero"/>, from its start to its end.</summary>
    public AIBase? m_AIBase;
    /// <summary>
    /// The room cell of the last walking frame, by which CheckJoyMove tells entering an edge from
    /// staying on it.
    /// </summary>
    private Vector2Int mPrevV;
    private float mJoyMoveAngle;
    private float mJoyTime;
    private float mJoyMoveMaxTime;
    /// <summary>
    /// True from the end of a walk until the weapon's wind-up is over; it keeps OnMoveEnd from
    /// being called on each waiting frame.
    /// </summary>
    private bool bAttack;
    private JoyData mJoyData = new();

    /// <summary>The latest such actor.</summary>
    public static EntityPlayerAI? mHeroAI { get; private set; }

    /// <summary>
    /// OnInit doesn't clear this at an actor's end; the run's reset does, so it may still hold an
    /// actor that has ended.
    /// </summary>
    static EntityPlayerAI() => RunState.WhenReset(() => mHeroAI = null);

    public float MoveStartAngle => mMoveStartAngle;

    public float NextMoveMaxTime => mNextMoveMaxTime;

    protected override void OnInitBefore() => SetEntityType(EntityType.Soldier);

    protected override void InitCharacter() => m_EntityData.Init(this, ClassID);

    protected override void OnInit()
    {
        mHeroAI = this;
        GameLogic.Release.Entity.Add(this);
        m_MoveCtrl = new MoveControl();
        m_AttackCtrl = new HeroAttackCtrl();
        m_MoveCtrl.Init(this);
        m_AttackCtrl.Init(this);
        m_EntityData.HittedInterval = 0.5f;
        m_AttackCtrl.SetRotate(0f);
        mJoyData = new JoyData { name = "MoveJoy", action = "Run" };
    }

    protected override void StartInit()
    {
        InitWeapon(m_Data.WeaponID);
        var map = GameLogic.Release.MapCreatorCtrl;
        // The last cell index, not the size: a map 11 wide gives 10. Both must be set before
        // RandomMove, which compares the actor's cell with them.
        width = map.width - 1;
        height = map.height - 1;
        RandomMove();
        // Subscribed after InitWeapon, which has to supply the weapon first. Without this event
        // the actor would stop after its first walk.
        m_Weapon?.OnAttackStartEndAction += OnAttackStartEnd;
        m_AIBase = new AIHero();
        m_AIBase.SetEntity(this);
        m_AIBase.Init(false);
    }

    public override void UpdateProcess(float delta)
    {
        base.UpdateProcess(delta);
        m_AttackCtrl?.UpdateProgress();
        UpdateMove();
    }

    public override void UpdateFixed() => m_MoveCtrl?.UpdateProgress();

    protected override void OnDeInitLogic()
    {
        DeInitAI();
        base.OnDeInitLogic();
    }

    public void DeInitAI()
    {
        // Clearing the field afterwards makes a second call harmless.
        m_AIBase?.DeInit();
        m_AIBase = null;
    }

    protected override void OnChangeHP(EntityBase? source, long change) { }

    /// <summary>Plays the thud of a fall; nothing calls it yet.</summary>
    public void FellGround() => GameLogic.Hold.Sound.PlayMonsterSkill(5000004, position);

    public void UpdateMove()
    {
        var now = Updater.AliveTime;
        // A walk begun at 10.0 with 0.5 s to go still moves at 10.4 and is over at 10.6.
        if (mNextMoveMaxTime < now - mMoveTime)
        {
            if (!bAttack)
            {
                bAttack = true;
                m_MoveCtrl?.OnMoveEnd();
            }

            return;
        }

        // The edge check comes first, so a heading drawn at an edge is the one that this frame's
        // turn is added to and the joystick receives.
        CheckJoyMove();
        RandomJoyAngle();
        mMoveStartAngle += mJoyMoveAngle;
        mJoyData.UpdateDirectionByAngle(mMoveStartAngle);
        m_MoveCtrl?.OnMoving(mJoyData);
    }

    /// <summary>The weapon's wind-up has ended: walk on.</summary>
    public void OnAttackStartEnd()
    {
        // The move starts with the joystick's old direction; the angle drawn next reaches the move
        // control in the following UpdateMove.
        m_MoveCtrl?.OnMoveStart(mJoyData);
        RandomMove();
        bAttack = false;
    }

    /// <summary>A new walking angle that leads away from the edge the actor stands on, and a new walk when the last is over.</summary>
    public void RandomMove()
    {
        var now = Updater.AliveTime;
        // Both times start at 0, so the first call begins a walk. A call in mid-walk, as from
        // CheckJoyMove, changes the heading but leaves the remaining time.
        if (mNextMoveMaxTime - (now - mMoveTime) <= 0f)
        {
            mMoveTime = now;
            var r = GameLogic.Random(0, 100);
            // Four walks in five are short, 0.3 to 0.6 s; the others last up to 1 s.
            mNextMoveMaxTime = r < 80 ? GameLogic.Random(0.3f, 0.6f) : GameLogic.Random(0.6f, 1f);
        }

        var c = GameLogic.Release.MapCreatorCtrl.GetRoomXY(position);
        var (min, max) = AngleRange(c.x, c.y);
        mMoveStartAngle = GameLogic.Random(min, max);
    }

    /// <summary>
    /// By these ranges 0 leads away from the y == height edge, 90 away from x == 0, 180 away from y
    /// == 0 and 270 away from x == width. A corner gets the quarter between its two edges: at (0,
    /// 0) that is 90 to 180.
    /// </summary>
    private (float min, float max) AngleRange(int x, int y)
    {
        if (x == 0 && y > 0 && y < height)
            return (0f, 180f);
        if (x == 0 && y == 0)
            return (90f, 180f);
        if (x == 0 && y == height)
            return (0f, 90f);
        if (x == width && y > 0 && y < height)
            return (180f, 360f);
        if (x == width && y == 0)
            return (180f, 270f);
        if (x == width && y == height)
            return (270f, 360f);
        if (x > 0 && x < width && y == height)
            return (-90f, 90f);
        if (x > 0 && x < width && y == 0)
            return (90f, 270f);

        return (0f, 360f);
    }

    public void CheckJoyMove()
    {
        var c = GameLogic.Release.MapCreatorCtrl.GetRoomXY(position);
        var p = mPrevV;
        // Reacts on entering an edge cell only: with width 10, going from x = 9 to 10 draws a new
        // heading, staying at 10 doesn't, so the actor isn't jerked about on each frame there.
        if ((p.x > 0 && c.x == 0) || (p.x < width && c.x == width) || (p.y > 0 && c.y == 0) || (p.y < height && c.y == height))
            RandomMove();

        mPrevV = c;
    }

    public void RandomJoyAngle()
    {
        var now = Updater.AliveTime;
        // The present turn, or straight run, is kept until its time has passed.
        if (now - mJoyTime <= mJoyMoveMaxTime)
            return;

        // Seven times in ten the actor goes straight for up to half a second; otherwise it curves.
        if (GameLogic.Random(0, 100) < 70)
        {
            mJoyMoveAngle = 0f;
            mJoyMoveMaxTime = GameLogic.Random(0f, 0.5f);
        }
        else
        {
            (mJoyMoveAngle, mJoyMoveMaxTime) = RandomAngleAndTime();
        }

        mJoyTime = now;
    }

    /// <summary>A turn per frame and how long it lasts.</summary>
    public static (float angle, float time) RandomAngleAndTime()
    {
        float angle, time;
        if (GameLogic.Random(0, 100) < 60)
        {
            // The turn is added once a frame: 3 degrees for 0.1 s at 60 frames a second comes to
            // about 18 degrees. The sharper turns below get less time.
            angle = GameLogic.Random(0.5f, 1.5f);
            time = GameLogic.Random(0f, 0.2f);
        }
        else
        {
            angle = GameLogic.Random(2f, 4f);
            time = GameLogic.Random(0f, 0.15f);
        }

        return (angle * KfMath.RandomSymbol(), time);
    }
}
