/*
 * Adds the drop manager, built on first read and then kept, so BattleDataReset resets the same
 * instance at each battle start.
 */
namespace Hollowgate.Game;

public sealed partial class HoldManager
{
    public DropManager Drop => field ??= new();
}
