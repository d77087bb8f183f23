namespace Hollowgate.Contracts.Tables;

/// <summary>A parsed attribute string: name, sign and number, separated by single blanks, as in "Attack% + 5.5".</summary>
/// <param name="Value">The signed amount; a percentage is held in hundredths of a percent.</param>
public readonly record struct AttributeChange(string Name, long Value)
{
    public bool IsPercent => Name.Contains('%');

    /// <summary>Parts after the third are ignored, and a sign other than "+" or "-" gives 0.</summary>
    public static AttributeChange Parse(string text)
    {
        var parts = text.Split(' ');
        if (parts.Length < 3)
            throw new FormatException($"\"{text}\" is not of the form \"name + number\".");

        // Rounded up in single precision, so 0.3% is 31 hundredths. Client and server must agree on that.
        var amount = Cells.Float(parts[2]) * (parts[0].Contains('%') ? 100f : 1f);
        return new AttributeChange(parts[0], (long)MathF.Ceiling(amount) * Sign(parts[1]));
    }

    public static int Sign(string? symbol) => symbol switch
    {
        "+" => 1,
        "-" => -1,
        _ => 0,
    };
}
