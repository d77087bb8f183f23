namespace Hollowgate.Game;

/// <summary>The window of the table update, which no window row names and nothing opens.</summary>
public sealed class DataTableMediator() : MediatorBase("gmui/Gm")
{
    public override List<string> OnListNotificationInterests => [NotifyStrings.Mode_BagItem.UpdateData];
}

/// <summary>The controller of <see cref="DataTableMediator"/>'s window: it does what every controller does, and no more.</summary>
public sealed class DataTableUpdateUICtrl : MediatorCtrlBase
{
    public override void OnLanguageChange()
    {
    }
}
