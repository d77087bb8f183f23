/*
 * Defines the dialogs' mediators, each handing a fixed name to MediatorBase; PopPanelOne_Control
 * also lists notifications.
 */
namespace Hollowgate.Game;

public sealed class PopPanel_Control() : MediatorBase("PopPanel_Control");

public sealed class PopPanelOne_Control() : MediatorBase("PopPanelOne_Control")
{
    /// <summary>
    /// Builds a new list at each read, so changing a returned list does not alter the interests.
    /// </summary>
    public override List<string> OnListNotificationInterests =>
        [NotifyStrings.Mode_CurrencyGuide.Gold_Not_Enough, NotifyStrings.Mode_CurrencyGuide.Open_Buy_Confirm];
}

public sealed class GameServerAssert_Control() : MediatorBase("GameServerAssert_Control");

public sealed class SimpleReward_Control() : MediatorBase("SimpleReward_Control");

/// <summary>Has neither a window id nor a view yet.</summary>
public sealed class ShowReward_Control() : MediatorBase("RewardShowUIPanel");
