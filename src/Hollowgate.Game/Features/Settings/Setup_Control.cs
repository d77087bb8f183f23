namespace Hollowgate.Game;

/// <summary>The settings window. Open it with <c>App_Panel.ShowWindow(PanelType.WindowID_Setting)</c>.</summary>
public sealed class Setup_Control() : MediatorBase("Setup_Control")
{
    public override List<string> OnListNotificationInterests => [NotifyStrings.Mode_Login.Binding_Success];
}
