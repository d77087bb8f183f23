namespace Hollowgate.Game;

/// <summary>
/// One fixed pattern fired at once in place of the standard volley: bullet k of n flies at first + step × k degrees from
/// the facing, each with the row's spread, its snapshot and the target, and only the first plays its own sound.
/// </summary>
/// <param name="sound">A firing sound at the shooter before the bullets; 0 for none.</param>
/// <param name="turnMin">With <paramref name="turnMax"/>, one draw per attack that turns the whole pattern.</param>
/// <param name="world">The angles are world yaws whatever the facing.</param>
/// <param name="outward">Each bullet starts this far out from the node along its own line.</param>
public abstract class FanWeapon(int count, float first, float step, int sound = 0, float turnMin = 0f, float turnMax = 0f,
    bool world = false, float outward = 0f) : WpObj_Base
{
    protected override void OnAttack(object[] args) => Fan();

    // Its numbers are its kind's, and an attack changes nothing of it.
    public override bool Keepable => true;

    protected void Fan()
    {
        PlayCreateSound(sound);
        var turn = turnMin != turnMax ? GameLogic.Random(turnMin, turnMax) : 0f;
        if (world)
            turn -= m_Entity.eulerAngles.Y;

        for (var k = 0; k < count; k++)
        {
            var a = first + (step * k) + turn;
            var at = outward == 0f ? Vector3.Zero : new Vector3(KfMath.Sin(a), 0f, KfMath.Cos(a)) * outward;
            CreateBulletOverride(at, a, k == 0);
        }
    }
}
