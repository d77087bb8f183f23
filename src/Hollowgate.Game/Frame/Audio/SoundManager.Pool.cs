namespace Hollowgate.Game;

// Sounds on objects of their own, which come back to the pool when their clip has ended.
public sealed partial class SoundManager
{
    private const string SoundObjectPath = "Sound/AudioSource";

    private readonly Dictionary<string, Queue<SoundData>> soundObjDic = [];

    public SceneObject PlayAudio(string name, Vector3 pos, float volume)
    {
        var clip = LoadClip(name);
        var sound = TakeIdle(name) ?? NewSound(name, clip?.Length ?? 0f);
        sound.obj.SetActive(true);
        sound.obj.Transform.Position = pos;
        (sound.audio.Clip, sound.audio.Volume) = (clip, volume);
        sound.audio.Play();
        return sound.obj;
    }

    public void DespawnSoundCallback(string name, SoundData? data)
    {
        if (data is not { Valid: true })
            return;

        CollectionUtils.GetOrCreate(soundObjDic, name).Enqueue(data);
        data.obj.SetActive(false);
    }

    private SoundData? TakeIdle(string name)
    {
        while (soundObjDic.TryGetValue(name, out var idle) && idle.TryDequeue(out var sound))
        {
            if (sound.Valid)
                return sound;
        }

        return null;
    }

    private SoundData NewSound(string name, float seconds)
    {
        // From the long-lived pool; before its manager exists (or without the template) it is made here, as the pool would.
        var holder = home?.Pooled(SoundObjectPath)
            ?? GameCommonFuns.InstantiateAt(SoundObjectPath, CommonGameObj.SoundNode);
        holder.Name = name;
        var release = holder.GetComponent<AutoRelease_Snd>()!;
        release.callback = DespawnSoundCallback;
        release.SetDespawnTime(seconds);
        return release.sounddata = new SoundData(holder, holder.GetComponent<SoundSource>()!);
    }

    public sealed record SoundData(SceneObject obj, SoundSource audio)
    {
        public bool Valid => obj.Exists() && audio.Exists();
    }
}
