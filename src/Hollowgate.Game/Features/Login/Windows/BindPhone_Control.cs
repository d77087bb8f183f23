using static Hollowgate.Game.NotifyStrings.Mode_Login;

namespace Hollowgate.Game;

/// <summary>The phone binding window's mediator: it also hears that the binding went through.</summary>
public sealed class BindPhone_Control() : MediatorBase("LoginPanel/BindPhone_Panel")
{
    public override List<string> OnListNotificationInterests => [.. base.OnListNotificationInterests, Binding_Success];
}
