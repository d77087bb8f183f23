namespace Hollowgate.Engine.Ui;

/// <summary>What an input field accepts, and whether it hides it.</summary>
public enum InputKind
{
    Standard,
    Integer,
    Decimal,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,
    Password,
}
