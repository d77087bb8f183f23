/*
 * Reads the types that content writes in a short form of their own, such as numbers, vectors,
 * colours, layer masks and curves. ConvertSimple picks the converter by the target type, and its
 * null tells Binder.Convert to go on to collections and composites. The converters build on each
 * other, with ToFloats and ToFloat under the rows of numbers. A node of the wrong shape or text
 * ends in a ContentException that carries the node's place.
 */
using System.Globalization;

namespace Hollowgate.Engine.Content;

// The values that have a notation of their own.
public sealed partial class Binder
{
    /// <summary>
    /// The order matters for float: it is primitive too, but must reach ToFloat to accept "inf". A
    /// curve written as a map falls through to null, so its members are filled like any other
    /// object's.
    /// </summary>
    private static object? ConvertSimple(DataNode node, Type type) => type switch
    {
        { IsEnum: true } => ToEnum(node, type),
        _ when type == typeof(string) => node.Text,
        _ when type == typeof(float) => ToFloat(node),
        { IsPrimitive: true } => ToPrimitive(node, type),
        _ when type == typeof(Vector2) => new Vector2(ToFloats(node, 2)),
        _ when type == typeof(Vector3) => new Vector3(ToFloats(node, 3)),
        _ when type == typeof(Vector4) => new Vector4(ToFloats(node, 4)),
        _ when type == typeof(Quaternion) => ToRotation(node),
        _ when type == typeof(Color) => ToColor(node),
        _ when type == typeof(Color32) => (Color32)ToColor(node),
        _ when type == typeof(LayerMask) => ToLayerMask(node),
        _ when type == typeof(Curve) && !node.IsMap => ToCurve(node),
        _ => null,
    };

    private static float ToFloat(DataNode node) => (node.IsScalar ? node.Text : "") switch
    {
        "inf" or ".inf" => float.PositiveInfinity,
        "-inf" or "-.inf" => float.NegativeInfinity,
        var text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) => value,
        _ => throw node.Expected("a number"),
    };

    /// <summary>
    /// For a byte, "300" overflows and is reported as "Expected a whole number (Byte), but found
    /// '300'."
    /// </summary>
    private static object ToPrimitive(DataNode node, Type type)
    {
        try
        {
            return System.Convert.ChangeType(node.IsScalar ? node.Text : "", type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Expected(Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => "true or false",
                TypeCode.Char => "one character",
                TypeCode.Double => "a number",
                _ => $"a whole number ({type.Name})",
            });
        }
    }

    // One number stands for all of them.
    private static float[] ToFloats(DataNode node, int count) =>
        node.IsScalar ? [.. Enumerable.Repeat(ToFloat(node), count)]
        : node.IsList && node.Items.Count == count ? [.. node.Items.Select(ToFloat)]
        : throw node.Expected($"a list of {count} numbers");

    /// <summary>
    /// Three numbers are angles, while four are taken as the quaternion's own components.
    /// </summary>
    private static Quaternion ToRotation(DataNode node) => node switch
    {
        { IsList: true, Items.Count: 3 } => Rotations.Euler(new Vector3(ToFloats(node, 3))),
        { IsList: true, Items.Count: 4 } => new Vector4(ToFloats(node, 4)).AsQuaternion(),
        _ => throw node.Expected("three angles in degrees"),
    };

    private static Color ToColor(DataNode node) => node switch
    {
        { IsScalar: true } when Color.TryParse(node.Text, out Color color) => color,
        { IsList: true, Items.Count: 3 } => Color.FromVector(new Vector4(new Vector3(ToFloats(node, 3)), 1)),
        { IsList: true, Items.Count: 4 } => Color.FromVector(new Vector4(ToFloats(node, 4))),
        _ => throw node.Expected("a colour, \"#rrggbb\" or \"#rrggbbaa\" (with the quotes: a bare # starts a comment)"),
    };

    /// <summary>
    /// A map such as {except: [A, B]} resolves the inner names by recursion and inverts the bits,
    /// which leaves every layer but those two.
    /// </summary>
    private static LayerMask ToLayerMask(DataNode node) => node switch
    {
        { IsScalar: true, Text: "all" } => LayerMask.All,
        { IsMap: true } => ~ToLayerMask(node.AllowOnly("except").Need("except")).Bits,
        _ => LayerMask.Of((node.IsList ? node.Items : [node]).Select(name => name.Text)),
    };

    // "top-left" is as good as "TopLeft"; a list joins flags.
    private static object ToEnum(DataNode node, Type type)
    {
        // For an enum without [Flags] a list is not joined, so reading its Text below throws.
        bool joined = node.IsList && type.IsDefined(typeof(FlagsAttribute), false);
        long bits = 0;
        foreach (DataNode name in joined ? node.Items : [node])
        {
            // Dashes go, so "top-left" matches TopLeft, but a leading one stays because "-1" is a
            // number that Enum.TryParse accepts.
            string text = name.Text.StartsWith('-') ? name.Text : name.Text.Replace("-", "");
            if (!Enum.TryParse(type, text, ignoreCase: true, out object? value))
            {
                throw name.Error($"'{name.Text}' is not a {type.Name}.{Spelling.Hint(name.Text, Enum.GetNames(type))}");
            }

            bits |= System.Convert.ToInt64(value, CultureInfo.InvariantCulture);
        }

        return Enum.ToObject(type, bits);
    }

    // A key of [time, value] is joined to its neighbours by straight lines; [time, value, slope] and
    // [time, value, in, out] give the tangents.
    private static Curve ToCurve(DataNode node)
    {
        if (!node.IsList)
        {
            return new Curve(new CurveKey(0, ToFloat(node)));
        }

        // All rows are read before any key is made, since a slope needs the neighbouring rows.
        float[][] rows =
        [
            .. node.Items.Select(key => key is { IsList: true, Items.Count: >= 2 and <= 4 }
                ? ToFloats(key, key.Items.Count)
                : throw key.Expected("[time, value] or [time, value, in, out]")),
        ];
        // With three numbers row[^1] is row[2], so one slope serves both sides; with four it is
        // the separate out slope. For [0, 0], [1, 2], [3, 2] the middle key gets Slope(0) = 2
        // coming in and Slope(1) = 0 going out.
        return new Curve([.. rows.Select((row, i) => row.Length > 2
            ? new CurveKey(row[0], row[1], row[2], row[^1])
            : new CurveKey(row[0], row[1], Slope(i - 1), Slope(i)))]);

        // The outer sides of the first and last key are flat, and so is a step between two keys of
        // equal time, which would otherwise divide by zero.
        float Slope(int from) => from < 0 || from + 1 >= rows.Length || rows[from + 1][0] == rows[from][0]
            ? 0
            : (rows[from + 1][1] - rows[from][1]) / (rows[from + 1][0] - rows[from][0]);
    }
}
