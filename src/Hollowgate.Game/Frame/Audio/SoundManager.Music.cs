namespace Hollowgate.Game;

public sealed partial class SoundManager
{
    private bool bMusic;

    public enum BackgroundMusicType
    {
        eMain,
        eBattle,
    }

    private static SoundSource Music => CommonGameObj.BackgroundMusic;

    public bool GetMusic() => bMusic;

    /// <summary>A player's choice, written to the disk at once so that a kill straight after it keeps it.</summary>
    public void SetMusic(bool on)
    {
        PlayerPrefsEncrypt.SetBool("Music", on);
        PlayerPrefsEncrypt.Save();
        bMusic = on;
        UpdateMusicVolume();
    }

    public bool ChangeMusic()
    {
        SetMusic(!bMusic);
        return bMusic;
    }

    public void InitMusic()
    {
        bMusic = PlayerPrefsEncrypt.GetBool("Music", true);
        UpdateMusicVolume();
    }

    public void UpdateMusicVolume() => Music.Volume = bMusic ? 1f : 0f;

    /// <summary>Plays from the start. The tune's own volume is set only when it has to be loaded.</summary>
    public void PlayBackgroundMusic(BackgroundMusicType kind)
    {
        var (name, volume) = kind == BackgroundMusicType.eBattle ? ("sfx_ubgro/battlebg", 0.5f) : ("sfx_ubgro/background", 1f);
        var known = soundDictionary.ContainsKey(name);
        if (LoadClip(name) is not { } clip)
        {
            Music.Stop();
            return;
        }

        Music.Clip = clip;
        if (!known)
            Music.Volume = bMusic ? volume : 0f;

        Route(Music, MusicMix);
        Music.Play();
    }

    public void PauseBackgroundMusic() => Music.Pause();

    public void ResumeBackgroundMusic() => Music.Resume();

    public void StopBackgroundMusic() => Music.Stop();

    public void SetBackgroundVolume(float volume) => Music.Volume = volume;
}
