/*
 * Passes one stream of advert callbacks on to the registered listeners, in order of registration
 * and on the caller's thread. Request, load and failure events go to a copy of the whole list.
 * Open, close, click and reward events go to Audience, which SetExclusiveCallback can narrow to
 * one listener.
 */
namespace Hollowgate.Game;

public sealed partial class AdsRequestHelper
{
    /// <summary>Tells everyone about loading, and about a showing only whoever asked for it.</summary>
    public sealed class CallbackRouter : AdsCallback, CallbackManager
    {
        private readonly List<AdsCallback> callbacks = [];
        private AdsCallback? exclusiveCallback;

        /// <summary>
        /// An exclusive callback counts only while it is registered; otherwise the array is empty
        /// and the showing's events reach nobody. A fresh array each time lets a listener add or
        /// remove callbacks while it is being told.
        /// </summary>
        private AdsCallback[] Audience =>
            exclusiveCallback == null ? [.. callbacks] : callbacks.Contains(exclusiveCallback) ? [exclusiveCallback] : [];

        public void AddCallback(AdsCallback callback) => callbacks.Add(callback);

        public void RemoveCallback(AdsCallback callback) => callbacks.Remove(callback);

        /// <summary>
        /// The choice stays in force until the next call; null opens showings to the whole list
        /// again.
        /// </summary>
        public void SetExclusiveCallback(AdsCallback? callback) => exclusiveCallback = callback;

        public void onRequest(AdsDriver? sender, string networkName) =>
            Array.ForEach([.. callbacks], to => to.onRequest(sender, networkName));

        public void onLoad(AdsDriver? sender, string networkName) =>
            Array.ForEach([.. callbacks], to => to.onLoad(sender, networkName));

        public void onFail(AdsDriver? sender, string msg) => Array.ForEach([.. callbacks], to => to.onFail(sender, msg));

        public void onOpen(AdsDriver? sender, string networkName) => Array.ForEach(Audience, to => to.onOpen(sender, networkName));

        public void onClose(AdsDriver? sender, string networkName) =>
            Array.ForEach(Audience, to => to.onClose(sender, networkName));

        public void onClick(AdsDriver? sender, string networkName) =>
            Array.ForEach(Audience, to => to.onClick(sender, networkName));

        public void onReward(AdsDriver? sender, string networkName) =>
            Array.ForEach(Audience, to => to.onReward(sender, networkName));
    }
}
