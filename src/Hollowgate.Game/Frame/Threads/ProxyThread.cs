namespace Hollowgate.Game;

/// <summary>A worker thread: it runs <see cref="run"/>, then its action, then its tasks, and stops.</summary>
public class ProxyThread
{
    public int ThreadID;
    public int TagID;
    public string TagName = "";
    public volatile bool isActive;
    public Action? runAction;

    private readonly TaskList taskList = new();
    private readonly AutoResetEvent signalEvent = new(false);
    private Thread? thread;
    private int threadPriority = -1;

    public ProxyThread(Action? runAction = null) => this.runAction = runAction;

    public TaskList getTaskList() => taskList;

    /// <summary>A <see cref="ThreadPriority"/> as a number.</summary>
    public virtual void setPriority(int priority)
    {
        threadPriority = priority;
        if (priority >= 0 && thread is { IsAlive: true } running)
            running.Priority = (ThreadPriority)priority;
    }

    public virtual void start()
    {
        if (thread != null)
            return;

        isActive = true;
        var worker = thread = new Thread(Work) { IsBackground = true, Name = GetType().Name };
        if (threadPriority >= 0)
            worker.Priority = (ThreadPriority)threadPriority;

        ThreadID = worker.ManagedThreadId;
        worker.Start();
    }

    /// <summary>Threads cannot be killed, so this interrupts the wait or sleep that the worker is in, or enters next.</summary>
    public virtual void abort()
    {
        if (!isActive)
            return;

        isActive = false;
        Interlocked.Exchange(ref thread, null)?.Interrupt();
    }

    /// <summary>Asks the worker to end. The thread goes on until its body sees <see cref="isActive"/> and returns.</summary>
    public virtual void stop()
    {
        if (!isActive)
            return;

        isActive = false;
        thread = null;
    }

    public virtual void wait() => wait(Timeout.Infinite);

    public virtual void wait(int millisecondsTimeout) => signalEvent.WaitOne(millisecondsTimeout);

    /// <summary>Wakes one waiter, or the next to wait.</summary>
    public virtual void notify() => signalEvent.Set();

    public virtual void run()
    {
    }

    private void Work()
    {
        try
        {
            run();
            runAction?.Invoke();
            while (taskList.execute())
            {
            }
        }
        catch (ThreadInterruptedException e)
        {
            Diagnostic.Log("ProxyThread.abort:" + e.Message);
        }
        catch (Exception e)
        {
            // Left alone, it would end the whole process.
            Log.Exception(e);
        }

        // A worker that was stopped and started again belongs to its new thread.
        if (thread == null || thread == Thread.CurrentThread)
            stop();
    }
}
