namespace Hollowgate.Game;

/// <summary>The mailbox window, opened from the battle page's mail button once page 1 has been asked for.</summary>
public sealed class Mail_Control() : MediatorBase(NAME)
{
    public const string NAME = "Mail_Control";

    public override List<string> OnListNotificationInterests =>
        [NotifyStrings.Mail.mail_List, NotifyStrings.Mail.quick_GetMailAccessory];
}
