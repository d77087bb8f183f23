/*
 * Subscribes the guide to the three requests that WalletLead_Panel.OnHandleNotification answers:
 * diamonds, gold and purchase confirmation.
 */
namespace Hollowgate.Game;

public sealed partial class WalletGuide_Control
{
    public override List<string> OnListNotificationInterests =>
    [
        NotifyStrings.Mode_CurrencyGuide.Open_Diamond_Guide,
        NotifyStrings.Mode_CurrencyGuide.Open_Gold_Guide,
        NotifyStrings.Mode_CurrencyGuide.Open_Buy_Confirm,
    ];
}
