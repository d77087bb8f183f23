/*
 * Gives an item its asset text, starts the load and lets OnLoaded play the clip once it is there.
 * Effects get an item each, while music reuses one and so has to change tunes on a single source.
 * For that change the old tune's handle is kept and its volume faded until the new clip starts.
 * The items lie in the list that the class's frame sweep clears.
 */
namespace Hollowgate.Game;

// Sounds named by an asset text, "bundle|name", which play when their clip has arrived.
public sealed partial class KfAudioPlayManager
{
    private const float FadeOutSeconds = 2f;

    /// <summary>
    /// Exactly one bar is needed: "ui|click" passes, while "click", "a|b|c" and null do not.
    /// </summary>
    public static bool IsAssetText(string? text) => text.AsSpan().Count('|') == 1;

    public uint Play(string soundFileName, KfAudioPlayManagerType type, bool isBackMusic = false,
        Action<SoundSource>? finished = null)
    {
        if (NewEffect(type, isBackMusic, finished) is not { } item)
            return 0;

        item.soundFileName = soundFileName;
        StartLoadAudioClip(item, isBackMusic);
        return item.audioIdx;
    }

    public void PlayBackMusic(string soundFileName, KfAudioPlayManagerType type)
    {
        var item = TakeMusicItem(type);
        (item.soundFileName, item.audioSource.Volume) = (soundFileName, mMusicVol);
        // A playing tune whose clip name occurs in the text goes on without a new load.
        if (!item.audioSource.IsPlaying || (backMusic != null && !soundFileName.Contains(backMusic.Name)))
            StartLoadAudioClip(item, isBackMusic: true);
    }

    public void PreLoadAudioClip(string soundFileName)
    {
        if (IsAssetText(soundFileName))
            Load(soundFileName, null);
        else
            Diagnostic.Warn("PreLoadAudioClip path is not valid!{0}", soundFileName);
    }

    /// <summary>Stops every sound of that name at once, without its callback.</summary>
    public void Stop(string soundFileName)
    {
        foreach (var item in m_audioSourceItems.FindAll(item => item.soundFileName == soundFileName))
        {
            // The mark also keeps a clip that is still loading from starting when it arrives.
            item.isForceStop = true;
            Silence(item);
        }
    }

    /// <summary>The handle of the clip's load, or null without an asset service.</summary>
    private static IRefCounter? Load(string assetText, Action<SoundClip?>? loaded)
    {
        // Splits "ui|click" into bundle "ui" and name "click"; callers check IsAssetText first, as
        // a text without a bar would throw here.
        var split = assetText.IndexOf('|');
        AssetLoadCallback<SoundClip>? callback = loaded == null ? null : (clip, _) => loaded(clip);
        return Services.GetAssetService()?.LoadAsset(assetText[..split], assetText[(split + 1)..], callback, cacheable: false);
    }

    private static IEnumerator FadeOut(SoundSource source)
    {
        var (volume, name) = (source.Volume, source.Clip?.Name);
        while (source.Volume > 0f && name != null && source.Clip?.Name == name)
        {
            // The step is a share of the starting volume, so any volume takes two seconds: 0.8
            // falls by 0.4 a second.
            source.Volume -= volume * Clock.Delta / FadeOutSeconds;
            yield return null;
        }

        // Another name means that the new tune has taken over the source, which then gets back the
        // volume from before the fade.
        if (source.Clip?.Name != name)
            source.Volume = volume;
    }

    private void StartLoadAudioClip(AudioSourceItem item, bool isBackMusic)
    {
        if (!IsAssetText(item.soundFileName))
        {
            Diagnostic.Warn("audio path is not valid!{0}", item.soundFileName);
            return;
        }

        var previous = item.audioLoadedAsset;
        item.audioLoadedAsset = Load(item.soundFileName, clip => OnLoaded(item, clip, isBackMusic));
        if (!isBackMusic || item.audioLoadedAsset == previous)
            return;

        // Holds the new handle and moves the previous one to the waiting place, releasing whatever
        // waited there, so at most one earlier handle is kept.
        item.audioLoadedAsset?.Retain();
        item.lastAudioLoadedAsset?.Release();
        item.lastAudioLoadedAsset = previous;
        if (previous != null)
            StartRoutine(FadeOut(item.audioSource));
    }

    private void OnLoaded(AudioSourceItem item, SoundClip? clip, bool isBackMusic)
    {
        // The load may end after the sound was stopped or its source destroyed, or bring no clip.
        if (clip == null || item.audioLoadedAsset == null || item.isForceStop || !item.audioSource.Exists())
            return;

        if (!isBackMusic)
        {
            Start(item, clip);
            return;
        }

        StartMusic(item, backMusic = clip, volume: 1f);
        item.lastAudioLoadedAsset?.Release();
        item.lastAudioLoadedAsset = null;
    }
}
