/*
 * Decides when an advert is asked for again, as a small state machine. The owner reports events
 * through Loaded, Opened and Failed, and calls checkRequest regularly to act on the time passed.
 * Nothing happens until the first Request, since UNINITIALIZED matches no rule there.
 */
namespace Hollowgate.Game;

public sealed partial class AdsRequestHelper
{
    /// <summary>Keeps one advert requested. Times are real seconds, which go on during a pause.</summary>
    public sealed class RequestLoop(Action doRequest, Func<bool> checkLoaded, Action<string> reportError)
    {
        private const float MIN_REQUEST_INTERVAL = 10f;
        private const float MAX_REQUEST_INTERVAL = 600f;
        private const float MAX_LOADED_INTERVAL = 300f;
        private const float MAX_SHOW_INTERVAL = 300f;

        private float lastRequestTime;
        private float lastLoadedTime;

        public enum Status
        {
            UNINITIALIZED = 0,
            REQUESTING = 1,
            FAILED = 2,
            LOADED = 3,
            SHOWING = 4,
        }

        public Status status { get; private set; }

        public void Request()
        {
            // The status changes only after doRequest returns, so an answer given inside that call
            // would be overwritten by REQUESTING. WrappedDriver avoids this by queueing its
            // answers.
            doRequest();
            (lastRequestTime, status) = (Clock.RealTime, Status.REQUESTING);
        }

        public void Loaded() => (lastLoadedTime, status) = (Clock.RealTime, Status.LOADED);

        /// <summary>
        /// Reuses lastLoadedTime, so the limit on a showing counts from its opening.
        /// </summary>
        public void Opened() => (lastLoadedTime, status) = (Clock.RealTime, Status.SHOWING);

        public void Failed() => status = Status.FAILED;

        public void checkRequest()
        {
            var now = Clock.RealTime;
            // An advert loaded at 100 is looked at again from 400 on, and is kept as long as
            // checkLoaded still says yes. A request made at 100 times out at 700.
            var error = status switch
            {
                Status.REQUESTING when now >= lastRequestTime + MAX_REQUEST_INTERVAL => "ADS Requesting Timeout",
                Status.LOADED when now >= lastLoadedTime + MAX_LOADED_INTERVAL && !checkLoaded() => "ADS Expired",
                Status.SHOWING when now >= lastLoadedTime + MAX_SHOW_INTERVAL => "ADS Showing too long",
                _ => null,
            };
            if (error != null)
                reportError(error);
            // A timeout or expiry asks again at once; a failure waits until 10 seconds after the
            // last request, so one made at 100 is repeated from 110.
            if (error != null || (status == Status.FAILED && now >= lastRequestTime + MIN_REQUEST_INTERVAL))
                Request();
        }
    }
}
