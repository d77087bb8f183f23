/*
 * Keeps each sound as an item in one list, with its own source component on this object. Effects
 * add a new item per call, whereas music takes the existing music item, so a new tune replaces the
 * old one. Stopping mostly just marks or silences an item; OnFrame then finds the ended ones,
 * removes them and reports to their callbacks. Volumes come from the preferences at creation and
 * are written back by the setters.
 */
namespace Hollowgate.Game;

/// <summary>
/// A general player, each sound on a source of its own and known by a number. The game's own sounds go through
/// <see cref="SoundManager"/>.
/// </summary>
public sealed partial class KfAudioPlayManager : Component
{
    public const string KEY_MUSIC = "MUSIC_VOL";
    public const string KEY_EFFECT = "EFFECT_VOL";

    /// <summary>
    /// Stands for "nothing stored yet".
    /// </summary>
    private const float DEFAULT_VOL = -1f;

    private readonly List<AudioSourceItem> m_audioSourceItems = [];
    /// <summary>
    /// Raised before use, so the first sound is number 1 and 0 stays free for "not played".
    /// </summary>
    private uint m_audioIdx;
    private float mMusicVol = 1f;
    private float mEffectVol = 1f;

    /// <summary>The first that was made.</summary>
    public static KfAudioPlayManager? instance { get; private set; }

    public bool canPlayBackMusic { get; set; } = true;

    public bool canPlayEffectMusic { get; set; } = true;

    public SoundClip? backMusic { get; set; }

    private AudioSourceItem? MusicItem => m_audioSourceItems.Find(item => item.isBackMusic);

    public float GetMusicVol() => mMusicVol;

    public float GetEffectVol() => mEffectVol;

    public void SetMusicVolume(float v)
    {
        Preferences.SetFloat(KEY_MUSIC, mMusicVol = v);
        MusicItem?.audioSource.Volume = v;
    }

    /// <summary>Sounds that are playing keep their volume.</summary>
    public void SetEffectVolume(float v) => Preferences.SetFloat(KEY_EFFECT, mEffectVol = v);

    public void InitVolValues() => (mMusicVol, mEffectVol) = (StoredVolume(KEY_MUSIC), StoredVolume(KEY_EFFECT));

    /// <summary>The sound's number; 0 while effects are not allowed.</summary>
    public uint Play(SoundClip clip, KfAudioPlayManagerType type, bool isBackMusic = false, Action<SoundSource>? finished = null)
    {
        if (NewEffect(type, isBackMusic, finished) is not { } item)
            return 0;

        Start(item, clip);
        return item.audioIdx;
    }

    public void PlayBackMusic(SoundClip clip, KfAudioPlayManagerType type)
    {
        backMusic = clip;
        StartMusic(TakeMusicItem(type), clip, mMusicVol);
    }

    /// <summary>Stops the first sound with that clip, in the next frame and without its callback.</summary>
    public void Stop(SoundClip clip)
    {
        // The callback is cleared because the sweep would otherwise call it on removal.
        if (m_audioSourceItems.Find(item => item.audioSource.Clip == clip) is { } item)
            (item.isForceStop, item.onPlayFinishCallback) = (true, null);
    }

    /// <summary>
    /// A looping source stays in the list after this, ready for the next tune.
    /// </summary>
    public void StopBackMusic() => m_audioSourceItems.FindAll(item => item.isBackMusic).ForEach(Silence);

    protected override void OnCreate()
    {
        instance = instance.OrNull() ?? this;
        InitVolValues();
    }

    protected override void OnFrame()
    {
        // Gathered first, since removing from the list while it is being walked would throw.
        using var ended = Scratch<AudioSourceItem>.Take();
        foreach (var item in m_audioSourceItems)
        {
            // A source without a clip is still waiting for its load, so it does not count as
            // ended; a looping one goes only when it is marked.
            if (item.isForceStop || item.audioSource is { Loop: false, Clip: not null, IsPlaying: false })
                ended.Items.Add(item);
        }

        foreach (var item in ended.Items)
        {
            m_audioSourceItems.Remove(item);
            item.audioSource.Stop();
            // The delay leaves the source in being for the callback below, which runs after the
            // item has left the list and may start new sounds.
            Scene.Destroy(item.audioSource, delay: 1f);
            item.onPlayFinishCallback?.Invoke(item.audioSource);
        }
    }

    private static float StoredVolume(string key)
    {
        // On a first run the marker -1 is read, 1 is stored and 1 is returned; a stored 0 stays 0.
        if (Preferences.GetFloat(key, DEFAULT_VOL) == DEFAULT_VOL)
            Preferences.SetFloat(key, 1f);

        return Preferences.GetFloat(key);
    }

    private static void Start(AudioSourceItem item, SoundClip clip)
    {
        item.audioSource.Clip = clip;
        item.audioSource.Play();
    }

    private static void Silence(AudioSourceItem item)
    {
        item.onPlayFinishCallback = null;
        item.audioSource.Stop();
    }

    private void StartMusic(AudioSourceItem item, SoundClip clip, float volume)
    {
        // A tune already playing, compared by clip name, is not restarted and keeps its volume.
        if (!canPlayBackMusic || (item.audioSource.IsPlaying && item.audioSource.Clip?.Name == clip.Name))
            return;

        item.audioSource.Volume = volume;
        Start(item, clip);
    }

    private AudioSourceItem NewItem(bool isBackMusic)
    {
        m_audioSourceItems.Add(new AudioSourceItem(++m_audioIdx, SceneObject.AddComponent<SoundSource>(), isBackMusic));
        return m_audioSourceItems[^1];
    }

    private AudioSourceItem? NewEffect(KfAudioPlayManagerType type, bool isBackMusic, Action<SoundSource>? finished)
    {
        // Refused before an item is made, so no source is added and no number used up.
        if (!canPlayEffectMusic)
            return null;

        var item = NewItem(isBackMusic);
        (item.TKAudioPlayManagerType, item.onPlayFinishCallback, item.audioSource.Volume) = (type, finished, mEffectVol);
        return item;
    }

    private AudioSourceItem TakeMusicItem(KfAudioPlayManagerType type)
    {
        var item = MusicItem ?? NewItem(isBackMusic: true);
        // Set at each call, because a reused source may have looped for the last tune and should
        // play this one once.
        item.TKAudioPlayManagerType = type;
        return item;
    }
}
