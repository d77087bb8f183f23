namespace Hollowgate.Game;

/// <summary>The hooks through which the audio components play. The game installs none, so they are silent.</summary>
public static class FramePluginAudioPlayDelegate
{
    /// <summary>Answers the sound's number.</summary>
    public delegate uint Player<TSound>(TSound sound, KfAudioPlayManagerType type, bool isBackMusic,
        Action<SoundSource>? finished);

    public static Action<string>? PreLoadAudioClipFunc { get; set; }

    public static Action<SoundClip>? StopAudioFuncByClip { get; set; }

    public static Action<string>? StopAudioFuncByName { get; set; }

    public static Action<SoundClip, KfAudioPlayManagerType>? PlayAudioClipBackMusicFunc { get; set; }

    public static Player<SoundClip>? PlayAudioClipFunc { get; set; }

    public static Action<string, KfAudioPlayManagerType>? PlayAssetBackMusicFunc { get; set; }

    public static Player<string>? PlayAssetAudioFunc { get; set; }

    public static Action<WwisePlayBankData>? PlayWwiseBankFunc { get; set; }

    public static Action<uint>? StopPlayWwiseBankFunc { get; set; }
}
