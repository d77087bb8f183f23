using System.Globalization;

namespace Hollowgate.Game;

public sealed partial class ReliqueModuleProxy
{
    // What a relic's texts say at its level, as the relic page and the relic-found window show them.
    public sealed partial class Relique
    {
        /// <summary>The row's name, a format over its <c>Prop</c> texts.</summary>
        public string Title() => Bean is { } row ? Utils.FormatString(row.Name, [.. row.Prop]) : "";

        /// <summary>
        /// The row's description with its values at this level: each <c>Prop</c> plus its <c>PropUp</c> for every level
        /// above the first, written with at most seven significant digits. A value that does not read counts 0.
        /// </summary>
        public string Description()
        {
            if (Bean is not { } row)
                return "";

            var levels = Math.Max(0, reliqueLevel - 1);
            var values = new object[row.Prop.Length];
            for (var i = 0; i < values.Length; i++)
            {
                var value = Number(row.Prop[i]) + (Number(i < row.PropUp.Length ? row.PropUp[i] : "") * levels);
                values[i] = value.ToString("G7", CultureInfo.InvariantCulture);
            }

            return Utils.FormatString(row.Desc, values);
        }

        private static float Number(string text) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;
    }
}
