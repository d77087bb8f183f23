/*
 * Keeps the done flag and the callback of one wait, whose work subclasses start and stop.
 */
namespace Hollowgate.Game;

/// <summary>Something that <see cref="WaitServiceManager"/> waits for.</summary>
public abstract class WaitService
{
    public Action? FinishedCallback { get; set; }

    public bool IsDone
    {
        get;
        set
        {
            // Only a change from false to true calls back, after the flag is stored.
            var finishes = value && !field;
            field = value;
            if (finishes)
                FinishedCallback?.Invoke();
        }
    }

    public abstract void Start();

    public abstract void Stop();
}
