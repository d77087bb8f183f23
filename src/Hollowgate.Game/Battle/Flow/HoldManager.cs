namespace Hollowgate.Game;

/// <summary>Owns the managers that live for the whole run.</summary>
public sealed partial class HoldManager : Component, ISoundHome
{
    private static readonly Vector3 sound_pos = new(1000f, 1000f, 1000f);
    private static readonly string[] WarmSounds =
        ["BattleSpecial/DropExp", "BattleSpecial/DropEquip", "EntityDead/EntityDead", "Sound/GetGoods/GetGoods2903001"];

    private const int FirstHero = 1001;
    private const int FirstHeroEffect = 5000007;
    private const int FirstHeroEffectCount = 3;

    private int mPreLoadCount = -1;

    public LanguageManager Language => field ??= new();

    /// <summary>It enters itself when the first scene is created.</summary>
    public SoundManager Sound { get; private set; } = null!;

    public HoldPoolManager Pool => field ??= new();

    public GameBattleData BattleData => field ??= new();

    public GuideManager Guide => field ??= new();

    public void SetSound(SoundManager sound) => Sound = sound;

    protected override void OnCreate()
    {
        GameLogic.SetHold(this);
        LanguageManager.SetCurrent(() => this.Exists() ? Language : null);
        RunningGame.Answer(RunningBattle.Instance);
        SoundManager.SetHome(this);
        Facade.MakeWith(key => new AppFacade(key));
    }

    SoundManager? ISoundHome.Current => this.Exists() ? Sound : null;

    void ISoundHome.Enter(SoundManager sound) => SetSound(sound);

    SceneObject? ISoundHome.Pooled(string path) => this.Exists() ? Pool.Get(path) : null;

    /// <summary>At each battle start, before the hero exists.</summary>
    public void BattleDataReset()
    {
        Drop.Reset();
        BattleData.Reset();
        mPreLoadCount = -1;
        PreLoad(0);
        foreach (var name in WarmSounds)
            Sound.PlayAtPoint(name, sound_pos, 0, 1f);
    }

    /// <summary>Loads ahead what a room needs; each row once in a battle, and never one below the last applied.</summary>
    public void PreLoad(int id)
    {
        if (mPreLoadCount >= id || Cfg_Local_MgrManager.Instance.Preload_load.GetBeanById(id) is not { } row)
            return;

        mPreLoadCount = id;
        foreach (var bundle in row.AbsPath)
            KfFrame.ABManager.Instance.LoadSync(bundle);
        var release = GameLogic.Release;
        foreach (var (bullet, count) in Entries(id, row.PlayerBulletsPath, ids: true))
            WarmBullets(release.PlayerBullet, Cells.Int(bullet), count);
        foreach (var (bullet, count) in Entries(id, row.BulletsPath, ids: true))
            WarmBullets(release.Bullet, Cells.Int(bullet), count);
        foreach (var (path, count) in Entries(id, row.EffectsPath))
            Warm(count, () => GameLogic.EffectGet(path));
        foreach (var (path, count) in Entries(id, row.MapEffectsPath))
            Warm(count, () => GameLogic.Release.MapEffect.Get(path), GameLogic.Release.MapEffect.Cache);
        foreach (var (goods, count) in Entries(id, row.GoodsPath, ids: true))
            Warm(count, () => GameLogic.EffectGet("Resource/Award/" + goods));
        foreach (var sound in row.SoundPath)
            Sound.PlayHitted(sound, sound_pos, 0f);
        // The first hero's own effect; at a battle start the hero does not exist yet, so row 0 adds none there.
        if (id == 0 && GameLogic.Self is { m_Data.CharID: FirstHero }
            && Cfg_Local_MgrManager.Instance.Fx_fx.GetBeanById(FirstHeroEffect) is { } effect)
        {
            Warm(FirstHeroEffectCount, () => GameLogic.EffectGet(effect.Path));
        }
    }

    // Everything of an entry is taken before any goes back, so the pool ends with that many idle copies.
    private static void Warm(int count, Func<SceneObject?> take) => Warm(count, take, GameLogic.EffectCache);

    private static void Warm(int count, Func<SceneObject?> take, Action<SceneObject?> give)
    {
        var taken = new List<SceneObject?>(count);
        for (var i = 0; i < count; i++)
            taken.Add(take());
        foreach (var o in taken)
            give(o);
    }

    private static void WarmBullets(BulletManager pool, int bulletId, int count)
    {
        var taken = new List<SceneObject?>(count);
        for (var i = 0; i < count; i++)
            taken.Add(pool.Get(bulletId));
        foreach (var o in taken)
        {
            if (o.Exists())
                pool.Cache(bulletId, o);
        }
    }

    // The content check refuses a malformed entry; one that slips through is logged and skipped, and the rest loads.
    private static IEnumerable<(string, int)> Entries(int room, string[] list, bool ids = false)
    {
        foreach (var entry in list)
        {
            var parts = entry.Split(';');
            if (parts.Length >= 2 && Cells.TryInt(parts[1], out var count) && (!ids || Cells.TryInt(parts[0], out _)))
                yield return (parts[0], count);
            else
                Diagnostic.Error("[HoldManager] Preload_load row {0}: \"{1}\" is not what;count", room, entry);
        }
    }
}

/// <summary>A small pool of objects kept for the whole run, by template path.</summary>
public sealed class HoldPoolManager
{
    private readonly Dictionary<string, Queue<SceneObject>> mEffectList = [];

    public SceneObject? Get(string key) => Get(key, CommonGameObj.SoundNode);

    public SceneObject? Get(string key, Transform parent)
    {
        if (mEffectList.TryGetValue(key, out var queue) && queue.TryDequeue(out var pooled) && pooled.Exists())
        {
            pooled.SetActive(true);
            return pooled;
        }

        if (ResourceManager.Load<SceneObject>(key) is not { } template)
            return null;

        var made = Scene.Instantiate(template, parent);
        made.Name = key;
        return made;
    }

    public void Cache(SceneObject? o) => Cache(o, CommonGameObj.SoundNode);

    public void Cache(SceneObject? o, Transform parent)
    {
        if (!o.Exists())
            return;

        o.Transform.SetParent(parent, keepWorld: false);
        o.SetActive(false);
        if (!mEffectList.TryGetValue(o.Name, out var queue))
            mEffectList[o.Name] = queue = new Queue<SceneObject>();
        queue.Enqueue(o);
    }
}
