/*
 * Carries a name, a body and a type from the sender to the observers, and on demand reads the call
 * stack to note the sender.
 */
using System.Diagnostics;

namespace Hollowgate.Game;

public class Notification(string name, object? body = null, string? type = null) : INotification
{
    /// <summary>
    /// Counted from getDebugInfo as frame 0. Called directly in a mediator's HandleNotification,
    /// with no call inlined, 1 is that handler, 2 the observer, 3 the view, 4 the facade's
    /// SendNotification and 5 its caller.
    /// </summary>
    private const int SenderFrame = 5;

    public string Name { get; } = name;
    public object? Body { get; set; } = body;
    public string? Type { get; set; } = type;
    public string? FileName { get; private set; }
    public string? FuncName { get; private set; }
    public int LineNumber { get; private set; }

    public override string ToString() =>
        $"Notification Name: {Name}{Environment.NewLine}Body:{Body ?? "null"}{Environment.NewLine}Type:{Type ?? "null"}";

    /// <summary>For use while debugging a handler: notes where the notification was sent from.</summary>
    public void getDebugInfo()
    {
        if (new StackTrace(fNeedFileInfo: true).GetFrame(SenderFrame) is not { } frame)
            return;

        FileName = frame.GetFileName();
        FuncName = frame.GetMethod()?.Name;
        LineNumber = frame.GetFileLineNumber();
    }
}
