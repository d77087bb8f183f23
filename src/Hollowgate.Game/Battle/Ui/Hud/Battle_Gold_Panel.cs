/*
 * Shows a gold amount as digits that don't vary with locale.
 */
using System.Globalization;

namespace Hollowgate.Game;

public sealed class Battle_Gold_Panel : Component
{
    public Text? Text_Gold;

    public void SetGold(long value) => Text_Gold?.Value = value.ToString(CultureInfo.InvariantCulture);
}
