/*
 * Supplies the two network drivers with state flags and a request that only writes a trace line.
 * The flags start false and nothing here sets loaded, so no showing succeeds.
 */
namespace Hollowgate.Game;

/// <summary>Where an ad network's kit would be called. None is built in, so nothing ever loads.</summary>
public abstract class NetworkDriver(string unitId) : AdsRequestHelper.BaseDriver(unitId)
{
    protected bool playing { get; set; }

    protected bool busy { get; set; }

    protected bool loaded { get; set; }

    public override bool isBusy() => busy;

    public override bool isPlaying() => playing;

    public override void doRequest() => LogFunc(nameof(doRequest));
}

public sealed class NetworkInterstitialDriver(string unitId) : NetworkDriver(unitId)
{
    public override bool isLoaded() => loaded;

    public override bool Show()
    {
        // Becomes busy only when there is something to show, and keeps a busy flag that is already
        // set.
        busy |= loaded;
        return loaded;
    }
}

public sealed class NetworkRewardedDriver(string unitId) : NetworkDriver(unitId)
{
    public override bool isLoaded() => false;

    public override bool Show() => false;
}
