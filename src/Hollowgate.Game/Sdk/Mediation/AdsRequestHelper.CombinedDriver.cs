/*
 * Makes several drivers look like one. Init wires the whole dictionary to this object,
 * updateConfig picks which of those drivers take part and with what weight, and Show picks a
 * loaded one among them. Their callbacks come back here and go on with this object as the sender,
 * so listeners see one driver.
 */
using System.Globalization;

namespace Hollowgate.Game;

public sealed partial class AdsRequestHelper
{
    /// <summary>Chooses among drivers, each known by a letter: "A,B" prefers A, and "A3,B1" draws by weight.</summary>
    public sealed class CombinedDriver(IReadOnlyDictionary<char, BaseDriver> driverList) : BaseDriver, AdsCallback
    {
        private readonly List<(BaseDriver Driver, int Rate)> drivers = [];

        public enum Strategy
        {
            PRIORITIZED = 0,
            RANDOM = 1,
        }

        /// <summary>
        /// Worked out from the list at each read: one positive weight is enough for RANDOM, and an
        /// empty list gives PRIORITIZED.
        /// </summary>
        public Strategy strategy => drivers.Exists(entry => entry.Rate > 0) ? Strategy.RANDOM : Strategy.PRIORITIZED;

        public override void Init(AdsCallback callback)
        {
            base.Init(callback);
            // Drivers outside the current configuration are set up too, so a later updateConfig
            // can bring them in.
            foreach (var driver in driverList.Values)
                driver.Init(this);
        }

        public override void doRequest()
        {
            foreach (var driver in driverList.Values)
                driver.doRequest();
        }

        public override void updateConfig(string? config)
        {
            // Null keeps the current choice, whereas an empty text goes on to clear it and leaves
            // no driver in use.
            if (config == null)
                return;

            drivers.Clear();
            foreach (var piece in config.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var rate = 0;
                // "A" keeps rate 0 and "A3" gets 3, while "A0", "Ax" and unknown letters are
                // dropped. Empty pieces were removed by the split, so piece[0] exists.
                if (driverList.TryGetValue(piece[0], out var driver)
                    && (piece.Length == 1 || (int.TryParse(piece.AsSpan(1), CultureInfo.InvariantCulture, out rate) && rate >= 1)))
                {
                    drivers.Add((driver, rate));
                }
            }
        }

        /// <summary>
        /// Under RANDOM a driver without a weight does not count: with "A,B1" and only A loaded
        /// this is false, as Show would also find nothing to draw.
        /// </summary>
        public override bool isLoaded() =>
            drivers.Exists(entry => (entry.Rate > 0 || strategy == Strategy.PRIORITIZED) && entry.Driver.isLoaded());

        public override bool isBusy() => drivers.Exists(entry => entry.Driver.isBusy());

        public override bool isPlaying() => drivers.Exists(entry => entry.Driver.isPlaying());

        public override bool Show()
        {
            var loaded = drivers.FindAll(entry => entry.Driver.isLoaded());
            // The loaded list keeps the configured order, so its first entry is the preferred one.
            // On an empty list the default tuple has a null Driver, and Show returns false.
            var chosen = strategy == Strategy.RANDOM ? Draw(loaded) : loaded.FirstOrDefault().Driver;
            chosen?.Show();
            return chosen != null;
        }

        public void onRequest(AdsDriver? sender, string networkName) => IfInUse(sender)?.onRequest(this, networkName);

        public void onLoad(AdsDriver? sender, string networkName) => IfInUse(sender)?.onLoad(this, networkName);

        public void onFail(AdsDriver? sender, string msg) => IfInUse(sender)?.onFail(this, msg);

        /// <summary>
        /// Events of a showing skip the IfInUse check, so a driver dropped by updateConfig while
        /// its advert is open can still report the close and the reward.
        /// </summary>
        public void onOpen(AdsDriver? sender, string networkName) => callback?.onOpen(this, networkName);

        public void onClose(AdsDriver? sender, string networkName) => callback?.onClose(this, networkName);

        public void onClick(AdsDriver? sender, string networkName) => callback?.onClick(this, networkName);

        public void onReward(AdsDriver? sender, string networkName) => callback?.onReward(this, networkName);

        private static BaseDriver? Draw(List<(BaseDriver Driver, int Rate)> loaded)
        {
            // The weights are added as floats, so large ones cannot overflow an int.
            var total = loaded.Sum(entry => (float)entry.Rate);
            if (total <= 0)
                return null;

            var left = Rng.Range(0f, total);
            // Each weight is taken off until nothing is left. With "A3,B1" the total is 4: a draw
            // of 2.5 ends at A (-0.5), and one of 3.5 passes A (0.5) and ends at B (-0.5).
            return loaded.Find(entry => (left -= entry.Rate) <= 0).Driver;
        }

        private AdsCallback? IfInUse(AdsDriver? sender) => drivers.Exists(entry => entry.Driver == sender) ? callback : null;
    }
}
