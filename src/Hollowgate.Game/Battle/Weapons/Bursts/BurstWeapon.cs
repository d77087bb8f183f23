namespace Hollowgate.Game;

/// <summary>
/// An attack spread over the weapon's action list: <c>steps</c> steps, each followed by a wait (the last one too unless
/// <c>waitAfterLast</c> is false; a wait of 0 puts one step in each frame). Each step may play a firing sound first.
/// An attack that starts while steps are still queued runs after them.
/// </summary>
public abstract class BurstWeapon(int steps, float wait, bool waitAfterLast = true, int sound = 0) : WpObj_Base
{
    // Each step's call, made once.
    private Action?[] calls = [];

    // Its steps are the weapon's own queue's, and its members' fields are set as they are made or installed.
    public override bool Keepable => true;

    protected override void OnAttack(object[] args)
    {
        if (calls.Length != steps)
            calls = new Action?[steps];

        for (var k = 0; k < steps; k++)
        {
            QueueCall(calls[k] ??= Call(k));
            if (wait > 0f && (waitAfterLast || k < steps - 1))
                QueueWait(wait);
        }
    }

    private Action Call(int step) => () =>
    {
        PlayCreateSound(sound);
        Step(step);
    };

    protected abstract void Step(int k);
}

/// <summary>A burst whose every step is the same fan.</summary>
public abstract class BurstFanWeapon(int steps, float wait, int sound, int count, float first, float step)
    : BurstWeapon(steps, wait, sound: sound)
{
    protected override void Step(int k) => FireFan(count, first, step);
}
