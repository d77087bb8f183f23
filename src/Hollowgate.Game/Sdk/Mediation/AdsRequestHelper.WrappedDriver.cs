/*
 * Joins a network driver to a RequestLoop and to the helper's MsgQueue. Callbacks may arrive on
 * any thread; each is queued, and the helper's OnFrame runs it later, telling the listener first
 * and then moving the loop on. The same OnFrame polls the loops, so their state changes on the
 * main thread. Init must run before a callback arrives or a loaded advert is shown.
 */
using System.Collections.Concurrent;

namespace Hollowgate.Game;

public sealed partial class AdsRequestHelper
{
    /// <summary>Keeps a network's driver requesting, and brings its callbacks from any thread to the main one.</summary>
    public sealed class WrappedDriver(BaseDriver driver) : BaseDriver, AdsCallback
    {
        private RequestLoop loop = null!;
        private MsgQueue queue = null!;

        public override string getName() => driver.getName() + "+WrappedDriver";

        public override void Init(AdsCallback callback)
        {
            base.Init(callback);
            // The helper component has to exist by now. The queue and the loop are both set before
            // driver.Init, because from then on the driver may report.
            queue = inst!.queue;
            loop = new(driver.doRequest, driver.isLoaded, reportError);
            driver.Init(this);
            loop.Request();
            // Added after the first Request, so a request that throws leaves the loop out of the
            // frame polling.
            inst.loops.Add(loop);
        }

        public override bool isLoaded() => driver.isLoaded();

        public override bool isBusy() => driver.isBusy();

        public override bool isPlaying() => driver.isPlaying();

        public override bool Show()
        {
            // Only a loaded advert moves the loop to SHOWING; a refused Show leaves its status and
            // times alone.
            if (driver.isLoaded())
                loop.Opened();
            return driver.Show();
        }

        /// <summary>Does nothing: the loop decides when to request.</summary>
        public override void doRequest()
        {
        }

        /// <summary>
        /// A timeout found by the loop takes the same path as a failure from the network, so the
        /// listener hears of both.
        /// </summary>
        public void reportError(string error) => onFail(null, error);

        public void onRequest(AdsDriver? sender, string networkName) => Pass(to => to.onRequest(this, networkName));

        /// <summary>
        /// The loop becomes LOADED when the queued action runs, not at the moment the network
        /// reports.
        /// </summary>
        public void onLoad(AdsDriver? sender, string networkName) => Pass(to => to.onLoad(this, networkName), loop.Loaded);

        public void onFail(AdsDriver? sender, string msg) => Pass(to => to.onFail(this, msg), loop.Failed);

        public void onOpen(AdsDriver? sender, string networkName) => Pass(to => to.onOpen(this, networkName));

        /// <summary>
        /// Closing asks for the next advert, after the listener has been told.
        /// </summary>
        public void onClose(AdsDriver? sender, string networkName) => Pass(to => to.onClose(this, networkName), loop.Request);

        public void onClick(AdsDriver? sender, string networkName) => Pass(to => to.onClick(this, networkName));

        public void onReward(AdsDriver? sender, string networkName) => Pass(to => to.onReward(this, networkName));

        /// <summary>
        /// If the listener throws, the loop's step is skipped and the exception reaches the catch
        /// in OnFrame.
        /// </summary>
        private void Pass(Action<AdsCallback> tell, Action? then = null) => queue.Run(() =>
        {
            tell(callback!);
            then?.Invoke();
        });
    }

    /// <summary>Takes actions from any thread, and runs one in each frame.</summary>
    public sealed class MsgQueue
    {
        private readonly ConcurrentQueue<Action> actions = new();

        public void Run(Action action) => actions.Enqueue(action);

        public void Update()
        {
            // The action leaves the queue before it runs, so one that throws is not repeated.
            // Three waiting actions need three frames, in order of arrival.
            if (actions.TryDequeue(out var action))
                action();
        }
    }
}
