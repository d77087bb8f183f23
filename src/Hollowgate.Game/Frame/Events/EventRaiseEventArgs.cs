/*
 * Carries one event; all subscribers share the instance, so they see a replaced RaisedEvent.
 */
namespace Hollowgate.Game;

public sealed class EventRaiseEventArgs(KfFrame.Event raisedEvent) : TKEventArgs
{
    public KfFrame.Event RaisedEvent { get; set; } = raisedEvent;
}
