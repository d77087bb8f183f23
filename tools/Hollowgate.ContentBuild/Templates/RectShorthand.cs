/*
 * Converts the short "rect" notation into anchors, pivot, size and position in two stages.
 * Normalise runs on each layer's rect as TemplateExpander applies it, so that layers meet as maps.
 * ToMembers runs when TemplateNode flattens the tree, on the merged result, and fills in whatever
 * no layer gave. It works axis by axis, since one axis may stretch while the other has a fixed
 * length.
 */
namespace Hollowgate.ContentBuild;

/// <summary>Turns a node's "rect" into the members of its rectangle component.</summary>
internal static class RectShorthand
{
    public const string Class = "UiRect";
    private const string Fill = "fill";

    /// <summary>
    /// Y grows upwards: the top is 1 and the bottom 0.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Points = new()
    {
        ["top-left"] = new(0, 1),
        ["top"] = new(0.5f, 1),
        ["top-right"] = new(1, 1),
        ["left"] = new(0, 0.5f),
        ["center"] = new(0.5f, 0.5f),
        ["right"] = new(1, 0.5f),
        ["bottom-left"] = new(0, 0),
        ["bottom"] = new(0.5f, 0),
        ["bottom-right"] = new(1, 0),
    };

    /// <summary>Spells "fill" and "[width, height]" out as maps, so that layers can be merged key by key.</summary>
    public static DataNode Normalise(DataNode rect)
    {
        DataNode map = DataNode.Map(rect.Place);
        if (!rect.IsMap)
        {
            map["size"] = rect;
            return map;
        }

        // A margin by itself means "the parent less this", whatever size the base has.
        if (rect["margin"] != null && rect["anchor"] == null && rect["at"] == null)
        {
            map["size"] = DataNode.Scalar(Fill, rect.Place);
        }

        return rect.AllowOnly("anchor", "pivot", "at", "size", "margin").Over(map);
    }

    public static DataNode ToMembers(DataNode rect)
    {
        (Vector2 min, Vector2 max) = rect["anchor"] is { IsList: true, Items.Count: 4 } span && span.As<Vector4>() is var corners
            ? (new Vector2(corners.X, corners.Y), new Vector2(corners.Z, corners.W))
            : (Point(rect["anchor"]), Point(rect["anchor"]));
        // A single anchor point doubles as the pivot, while a span is pivoted at its centre. This
        // is settled before "fill" widens the anchors, so anchor "top" with size "fill" still
        // pivots at (0.5, 1).
        Vector2 pivot = rect["pivot"] != null ? Point(rect["pivot"]) : min == max ? min : Points["center"];
        Vector2 at = rect.Get("at", Vector2.Zero);
        Vector2 size = default;
        (Vector2 low, Vector2 high) = Margins(rect["margin"]);
        for (int axis = 0; axis < 2; axis++)
        {
            DataNode? length = rect["size"] is { IsList: true } pair
                ? pair.Items.Count == 2 ? pair.Items[axis] : throw pair.Expected("[width, height]")
                : rect["size"];
            // A point anchor is stretched over the parent for "fill", or when size, anchor and at
            // are all missing; an empty rect therefore fills its parent. With an anchor but no
            // size, the axis stays a point of length 0.
            if (min[axis] == max[axis] && (length?.Text == Fill || (length == null && (rect["anchor"] ?? rect["at"]) == null)))
            {
                (min[axis], max[axis]) = (0, 1);
            }

            size[axis] = length == null || length.Text == Fill ? 0 : length.As<float>();
            if (min[axis] != max[axis])
            {
                // On a stretched axis the size is relative to the anchors' span. Margins of 10 low
                // and 30 high with pivot 0.5 give a size of -40 and shift the position by 10 - 40
                // * 0.5 = -10. Axes anchored to a point ignore margins.
                size[axis] -= low[axis] + high[axis];
                at[axis] += low[axis] - ((low[axis] + high[axis]) * pivot[axis]);
            }
        }

        DataNode members = DataNode.Map(rect.Place);
        (string, Vector2)[] values =
            [("AnchorMin", min), ("AnchorMax", max), ("Pivot", pivot), ("SizeDelta", size), ("AnchoredPosition", at)];
        foreach (var (name, value) in values)
        {
            members[name] = DataNode.Numbers(rect.Place, value.X, value.Y);
        }

        return members;
    }

    public static Vector2 Point(DataNode? point) =>
        point == null ? Points["center"]
        : point.IsList ? point.As<Vector2>()
        : Points.TryGetValue(point.Text, out Vector2 named) ? named
        : throw point.Error($"'{point.Text}' is no point of a rectangle.{Spelling.Hint(point.Text, Points.Keys)}");

    // One number, [sideways, up and down] or [left, top, right, bottom].
    public static (Vector2 Low, Vector2 High) Margins(DataNode? margin) => margin switch
    {
        null => default,
        { IsList: true, Items.Count: 4 } when margin.As<Vector4>() is var m => (new(m.X, m.W), new(m.Z, m.Y)),
        _ => (margin.As<Vector2>(), margin.As<Vector2>()),
    };
}
