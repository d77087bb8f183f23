/*
 * Hands one exception, set at construction, to an exception handler.
 */
namespace Hollowgate.Game;

public sealed class CoroutineExceptionEventArgs(Exception exception) : EventArgs
{
    public Exception Exception { get; } = exception;
}
