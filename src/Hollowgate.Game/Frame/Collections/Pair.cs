namespace Hollowgate.Game.KfFrame;

/// <summary>Two values that are compared together.</summary>
public class Pair<TA, TB>(TA a, TB b) : TKObject
{
    public Pair() : this(default!, default!)
    {
    }

    public Pair(Pair<TA, TB> other) : this(other.A, other.B)
    {
    }

    public static int HashWidth { get; set; } = 64536;

    public TA A { get; set; } = a;

    public TB B { get; set; } = b;

    public static implicit operator bool(Pair<TA, TB>? pair) => pair is not null;

    public static bool operator ==(Pair<TA, TB>? left, Pair<TA, TB>? right) => Equals(left, right);

    public static bool operator !=(Pair<TA, TB>? left, Pair<TA, TB>? right) => !Equals(left, right);

    public override bool Equals(object? obj) => obj is Pair<TA, TB> other && Equals(A, other.A) && Equals(B, other.B);

    public override int GetHashCode() => (A?.GetHashCode() ?? 0) + HashWidth * (B?.GetHashCode() ?? 0);

    public override string ToString() => $"({A}, {B})";
}
