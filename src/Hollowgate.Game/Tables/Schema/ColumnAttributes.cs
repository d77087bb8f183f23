namespace Hollowgate.Game;

// A public field of a record is a column. By default it is filled from the row's column of the same name behind a type
// letter, converted to the field's type, and it has a place in the byte table. These marks state the exceptions.

/// <summary>The row's column has another name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FromAttribute(string column) : Attribute
{
    public string Column { get; } = column;
}

/// <summary>The list's separator is not the bar.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SplitAttribute(char separator) : Attribute
{
    public char Separator { get; } = separator;
}

/// <summary>The text is taken from the row again when the language changes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TranslatedAttribute : Attribute;

/// <summary>An empty number reads as 0 instead of failing the table.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EmptyIsZeroAttribute : Attribute;

/// <summary>Whatever is no number reads as 0 instead of failing the table.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BadIsZeroAttribute : Attribute;

/// <summary>The bundle's row does not fill the column.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotInRowAttribute : Attribute;

/// <summary>Byte tables do not carry the column. They carry the others in the order of their fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotInBytesAttribute : Attribute;

/// <summary>A copy of the record leaves the column at its default.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>This table lacks one of the columns that its record inherits.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class WithoutAttribute(string column) : Attribute
{
    public string Column { get; } = column;
}
