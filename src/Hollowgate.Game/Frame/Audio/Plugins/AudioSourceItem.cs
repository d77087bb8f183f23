namespace Hollowgate.Game;

public enum KfAudioPlayManagerType
{
    LOOP,
    ONCE,
}

/// <summary>One sound of a <see cref="KfAudioPlayManager"/>.</summary>
public sealed class AudioSourceItem(uint audioIdx, SoundSource audioSource, bool isBackMusic)
{
    public uint audioIdx { get; } = audioIdx;

    public SoundSource audioSource { get; } = audioSource;

    public bool isBackMusic { get; } = isBackMusic;

    public KfAudioPlayManagerType TKAudioPlayManagerType
    {
        get => audioSource.Loop ? KfAudioPlayManagerType.LOOP : KfAudioPlayManagerType.ONCE;
        set => audioSource.Loop = value == KfAudioPlayManagerType.LOOP;
    }

    /// <summary>Stopped by a caller; it is removed in the next frame.</summary>
    public bool isForceStop { get; set; }

    public string soundFileName { get; set; } = "";

    public IRefCounter? audioLoadedAsset { get; set; }

    /// <summary>The music before this, which is held until the new one plays.</summary>
    public IRefCounter? lastAudioLoadedAsset { get; set; }

    public Action<SoundSource>? onPlayFinishCallback { get; set; }
}
