namespace Hollowgate.Game;

/// <summary>Binds arguments to callbacks.</summary>
public static class TKCallback
{
    public delegate void FunVoid();

    public delegate void FunObject(object? o);

    public delegate void FunInt(int p1);

    public delegate void FunFloat(float p1);

    public delegate void FunString(string p1);

    public delegate void FunTwoInt(int p1, int p2);

    public delegate void FunTwoLong(long p1, long p2);

    public static Action CreateActionVoid(FunVoid? f) => () => Call(f);

    public static Action<object?> CreateAction(FunObject? f) => o => f?.Invoke(o);

    public static FunVoid CreateClosures(object? o, FunObject f) => () => f(o);

    public static FunVoid CreateClosures(int p1, FunInt f) => () => f(p1);

    public static FunVoid CreateClosures(float p1, FunFloat f) => () => f(p1);

    public static FunVoid CreateClosures(string p1, FunString f) => () => f(p1);

    public static FunVoid CreateClosures(int p1, int p2, FunTwoInt f) => () => f(p1, p2);

    public static FunVoid CreateClosures(long p1, long p2, FunTwoLong f) => () => f(p1, p2);

    public static FunVoid CreateClosuresForOneCall(FunVoid? f) => () => Call(Interlocked.Exchange(ref f, null));

    public static void Call(FunVoid? f) => f?.Invoke();
}
