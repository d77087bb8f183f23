namespace Hollowgate.Game;

/// <summary>
/// Plays every effect on one shared source. No sound is placed in space, so positions are accepted and not used. A clip
/// that is missing is silent, and one played at volume 0 is only loaded.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed partial class SoundManager : Component
{
    private const float FootstepSeconds = 0.3f;
    private const int MusicMix = 0;
    private const int HitMix = 3;

    private static readonly string[] Footsteps = [.. Enumerable.Range(1, 7).Select(number => $"sfx_runslow/runslow0{number}")];

    // By name below "Sound/". Misses are kept too, or each shot of a silent weapon would search the disk.
    private readonly Dictionary<string, SoundClip?> soundDictionary = [];
    private readonly Dictionary<int, string> numberedNames = [];
    private static ISoundHome? home;
    private SoundSource audioSourceEffect = null!;
    private bool bSound;
    private bool walk_Start;
    private float walk_Time;

    /// <summary>The sound manager of the run's managers; null while they do not exist.</summary>
    public static SoundManager? Current => home?.Current;

    /// <summary>The run's managers name themselves here when they are made.</summary>
    public static void SetHome(ISoundHome managers) => home = managers;

    public bool GetSound() => bSound;

    /// <summary>A player's choice, written to the disk at once so that a kill straight after it keeps it.</summary>
    public void SetSound(bool on)
    {
        PlayerPrefsEncrypt.SetBool("Sound", on);
        PlayerPrefsEncrypt.Save();
        bSound = on;
    }

    public bool ChangeSound()
    {
        SetSound(!bSound);
        return bSound;
    }

    public void InitSound() => bSound = PlayerPrefsEncrypt.GetBool("Sound", true);

    public void PlayUI(SoundUIType type) => PlayUI((int)type);

    public void PlayUI(int id) => PlayRow(id);

    public void PlayBattleSpecial(int id, Vector3 pos = default) => PlayRow(id);

    public void PlayMonsterSkill(int id, Vector3 pos = default) => PlayRow(id);

    /// <param name="volume">Negative for the table's.</param>
    public void PlayHitted(int id, Vector3 pos = default, float volume = -1f)
    {
        if (RowOf(id) is { } row)
            PlayAudioSource(row.Path, row.MixType, volume < 0f ? row.Volumn : volume);
        else
            Diagnostic.Error("SoundManager PlayHitted error id:" + id);
    }

    // The clips of these six are named by their row's path followed by the id.
    public void PlayEntityDead(int id, Vector3 pos = default) => PlayRow(id, numbered: true);

    public void PlayGetGoods(int id, Vector3 pos = default) => PlayRow(id, numbered: true);

    public void PlayBulletHitWall(int id, Vector3 pos = default) => PlayRow(id, numbered: true);

    public void PlayBulletDead(int id, Vector3 pos = default) => PlayRow(id, numbered: true);

    public void PlayBulletCreate(int id, Vector3 pos = default) => PlayRow(id, numbered: true);

    public void PlayBodyHit(int id, Vector3 pos = default) => PlayRow(id, numbered: true);

    public void PlayAtPoint(string name, Vector3 pos, int mixType, float volume) => PlayAudioSource(name, mixType, volume);

    public void PlayAudioAttack(string path, Vector3 pos, float volume) => PlayAudioSource("attack/" + path, MusicMix, volume);

    /// <param name="mixType">1 is the mixer's group "UI", 2 "ACT", 3 "HIT", and anything else "BGM".</param>
    public void PlayAudioSource(string name, int mixType, float volume)
    {
        if (!bSound || LoadClip(name) is not { } clip)
            return;

        audioSourceEffect.Clip = clip;
        audioSourceEffect.Volume = volume;
        Route(audioSourceEffect, mixType);
        audioSourceEffect.PlayOneShot(clip);
    }

    public void PlayWalk() => walk_Start = true;

    public void StopWalk() => walk_Start = false;

    /// <summary>Does nothing: a clip is loaded ahead by playing it at volume 0.</summary>
    public void PreloadSound(string path)
    {
    }

    /// <summary>Forgets all clips and sound objects, at the end of a battle.</summary>
    public void DeInit()
    {
        soundDictionary.Clear();
        soundObjDic.Clear();
        CommonGameObj.SoundNode.DestroyChildren();
    }

    public SoundGroup? GetAudioMixedGroupByType(int mixType) =>
        audioSourceEffect.Mixer?.FindGroup(mixType switch { 1 => "UI", 2 => "ACT", HitMix => "HIT", _ => "BGM" });

    protected override void OnCreate()
    {
        (home ?? throw new InvalidOperationException("The sound manager is made before the run's managers.")).Enter(this);
        audioSourceEffect = GetComponent<SoundSource>()!;
        InitSound();
        InitMusic();
    }

    protected override void OnFrame()
    {
        if (!bSound || !walk_Start || Updater.AliveTime - walk_Time <= FootstepSeconds)
            return;

        PlayAudioSource(Footsteps[Rng.Range(1, Footsteps.Length + 1) - 1], HitMix, 0.5f);
        walk_Time = Updater.AliveTime;
    }

    private static Cfg_Sound? RowOf(int id) => Cfg_Local_MgrManager.Instance.Sound_sound.GetBeanById(id);

    private void PlayRow(int id, bool numbered = false)
    {
        if (RowOf(id) is not { } row)
            return;

        var name = row.Path;
        if (numbered && !numberedNames.TryGetValue(id, out name))
            numberedNames[id] = name = row.Path + id;

        PlayAudioSource(name, row.MixType, row.Volumn);
    }

    private SoundClip? LoadClip(string name)
    {
        if (!soundDictionary.TryGetValue(name, out var clip))
            soundDictionary[name] = clip = ResourceManager.Load<SoundClip>("Sound/" + name);

        return clip;
    }

    private void Route(SoundSource source, int mixType)
    {
        if (GetAudioMixedGroupByType(mixType) is { } group)
            (source.Mixer, source.Group) = (audioSourceEffect.Mixer, group.Name);
    }
}
