/*
 * Sets the contracts that the advert classes share: a driver shows and reports its state, a
 * callback hears what happens, and an adapter joins a driver with callback registration.
 * BaseDriver adds the requesting side and holds the one callback that a driver reports to, so Init
 * has to come before any event is to be heard.
 */
namespace Hollowgate.Game;

public sealed partial class AdsRequestHelper
{
    public interface AdsDriver
    {
        bool isLoaded();

        bool isBusy();

        bool isPlaying();

        bool Show();
    }

    public interface AdsCallback
    {
        void onRequest(AdsDriver? sender, string networkName);

        void onLoad(AdsDriver? sender, string networkName);

        void onFail(AdsDriver? sender, string msg);

        void onOpen(AdsDriver? sender, string networkName);

        void onClose(AdsDriver? sender, string networkName);

        void onClick(AdsDriver? sender, string networkName);

        void onReward(AdsDriver? sender, string networkName);
    }

    public interface CallbackManager
    {
        void AddCallback(AdsCallback callback);

        void RemoveCallback(AdsCallback callback);
    }

    public interface AdsAdapter : AdsDriver, CallbackManager
    {
        /// <summary>What happens during this showing is told to the one callback alone, if it is registered.</summary>
        bool Show(AdsCallback? enabledCallback);

        void UpdateConfig(string? config);
    }

    public abstract class BaseDriver(string unitId = "") : AdsDriver
    {
        public string adUnitId { get; } = unitId;

        /// <summary>
        /// Null until Init has run, and replaced by each further Init.
        /// </summary>
        protected AdsCallback? callback { get; private set; }

        /// <summary>
        /// An override has to call this base method, or callback stays unset and the driver's
        /// events are lost.
        /// </summary>
        public virtual void Init(AdsCallback callback) => this.callback = callback;

        public abstract bool isLoaded();

        public abstract bool isBusy();

        public abstract bool isPlaying();

        public abstract bool Show();

        public abstract void doRequest();

        /// <summary>
        /// The run-time class name, so a subclass is named correctly in LogFunc without an
        /// override.
        /// </summary>
        public virtual string getName() => GetType().Name;

        public virtual void updateConfig(string? config)
        {
        }

        protected void LogFunc(string text) => DebugLog(getName() + "." + text);
    }
}
