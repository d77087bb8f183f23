/*
 * Provides two forms of AdsAdapter. WrappedAdapter drives a BaseDriver, whose events go to a
 * shared CallbackRouter, and turns exceptions from its calls into false. DummyAdapter can be
 * handed out earlier: it answers false and collects settings until SetAdapter gives it a real
 * adapter, then forwards each call.
 */
namespace Hollowgate.Game;

public sealed partial class AdsRequestHelper
{
    /// <summary>The real adapter. A driver's exception is logged and never reaches the caller.</summary>
    public sealed class WrappedAdapter : AdsAdapter
    {
        private readonly CallbackRouter callbacks = new();
        private readonly BaseDriver driver;

        public WrappedAdapter(BaseDriver driver)
        {
            this.driver = driver;
            driver.Init(callbacks);
        }

        public bool isLoaded() => Guarded(driver.isLoaded);

        public bool isBusy() => Guarded(driver.isBusy);

        public bool isPlaying() => Guarded(driver.isPlaying);

        /// <summary>
        /// Takes the same path with null, so the exclusive callback of an earlier Show is not
        /// simply left in place.
        /// </summary>
        public bool Show() => Show(null);

        public bool Show(AdsCallback? enabledCallback)
        {
            // Set before the driver starts, so that events raised during Show already find it.
            callbacks.SetExclusiveCallback(enabledCallback);
            return Guarded(driver.Show);
        }

        public void UpdateConfig(string? config) => Guarded(() =>
        {
            driver.updateConfig(config);
            // Only satisfies Guarded's signature; the result is dropped.
            return true;
        });

        public void AddCallback(AdsCallback callback) => callbacks.AddCallback(callback);

        public void RemoveCallback(AdsCallback callback) => callbacks.RemoveCallback(callback);

        /// <summary>
        /// False can therefore mean either a plain no from the driver or a logged exception.
        /// </summary>
        private static bool Guarded(Func<bool> call)
        {
            try
            {
                return call();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                return false;
            }
        }
    }

    /// <summary>Stands in until there is a real adapter, and keeps the callbacks and the configuration for it.</summary>
    public sealed class DummyAdapter : AdsAdapter
    {
        private readonly List<AdsCallback> callbacks = [];
        private AdsAdapter? adapter;
        private string? config;

        public void SetAdapter(AdsAdapter real)
        {
            // Callbacks go over before the configuration, so they are in place for any event it
            // sets off.
            callbacks.ForEach(real.AddCallback);
            callbacks.Clear();
            if (config != null)
                real.UpdateConfig(config);
            (adapter, config) = (real, null);
        }

        public bool isLoaded() => adapter?.isLoaded() ?? false;

        public bool isBusy() => adapter?.isBusy() ?? false;

        public bool isPlaying() => adapter?.isPlaying() ?? false;

        public bool Show() => adapter?.Show() ?? false;

        /// <summary>
        /// Before the handover the request is not queued: it returns false and enabledCallback is
        /// dropped.
        /// </summary>
        public bool Show(AdsCallback? enabledCallback) => adapter?.Show(enabledCallback) ?? false;

        public void UpdateConfig(string? config)
        {
            if (adapter != null)
                adapter.UpdateConfig(config);
            else
                this.config = config;
        }

        public void AddCallback(AdsCallback callback)
        {
            if (adapter != null)
                adapter.AddCallback(callback);
            else
                callbacks.Add(callback);
        }

        public void RemoveCallback(AdsCallback callback)
        {
            // After the handover the local list is empty, so only the second call has an effect.
            callbacks.Remove(callback);
            adapter?.RemoveCallback(callback);
        }
    }
}
