namespace Hollowgate.Game;

/// <summary>
/// The stick's three events, as the walking and the attack controls take them: once, and given back once. The flag is the
/// control's own.
/// </summary>
internal static class JoyHooks
{
    public static void Register(ref bool registered, ScrollBall.JoyTouchStart start, ScrollBall.JoyTouching moving, ScrollBall.JoyTouchEnd end)
    {
        if (registered)
            return;

        registered = true;
        ScrollBall.On_JoyTouchStart += start;
        ScrollBall.On_JoyTouching += moving;
        ScrollBall.On_JoyTouchEnd += end;
    }

    public static void Remove(ref bool registered, ScrollBall.JoyTouchStart start, ScrollBall.JoyTouching moving, ScrollBall.JoyTouchEnd end)
    {
        if (!registered)
            return;

        registered = false;
        ScrollBall.On_JoyTouchStart -= start;
        ScrollBall.On_JoyTouching -= moving;
        ScrollBall.On_JoyTouchEnd -= end;
    }
}
