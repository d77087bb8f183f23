/*
 * Mirrors the boss's buffs as a row of pooled icons. OnBossShow subscribes to the controller and
 * copies its present buffs, after which OnBuffAdd and OnBuffRemove keep the list and the row up to
 * date until OnBossHide. mBuffList holds every buff being followed, while mIconList holds only the
 * icons on show, so a listed buff may have no icon. Icons leave the row through DespawnOne, which
 * puts them in the pool that SpawnOne draws on first.
 */
namespace Hollowgate.Game;

/// <summary>The boss's buffs under its HP bar, at most twelve icons, kept in step with its buff controller.</summary>
public sealed class BuffBossUI : Component
{
    public const int MAX_CNT = 12;
    public const string ItemPath = "uipanel/battleui/buff/buff_item";
    private const int OverReplace = 1;

    public Transform TransContent = null!;
    public Transform TransPool = null!;
    public SceneObject? BuffItemOne;

    private readonly List<BuffIcon> mIconList = [];
    private readonly Queue<BuffIcon> mPoolQueue = [];
    private readonly List<BuffAloneBase> mBuffList = [];
    private EntityBase? mEntBoss;
    private BuffCtrl? mBuffCtrl;
    private int mReplaceIdx;

    public IReadOnlyList<BuffIcon> Icons => mIconList;

    public IReadOnlyList<BuffAloneBase> Buffs => mBuffList;

    public void Init() { }

    public void OnBossShow(EntityBase boss) => OnBossShow(boss, boss.GetController<BuffCtrl>());

    /// <summary>Follows the buffs of a boss's controller.</summary>
    public void OnBossShow(EntityBase boss, BuffCtrl? buffs)
    {
        (mEntBoss, mBuffCtrl) = (boss, buffs);
        if (buffs is not null)
        {
            // OnBossHide takes these handlers off, so it belongs between two shows; otherwise a
            // controller shown twice would report each buff twice.
            buffs.OnBuffAdd += OnBuffAdd;
            buffs.OnBuffRemove += OnBuffRemove;
        }

        mBuffList.Clear();
        if (buffs is not null)
        {
            mBuffList.AddRange(buffs.mBuffs.Values);
            mBuffList.AddRange(buffs.mOverBuffs);
        }

        RefreshByList();
    }

    public void OnBossHide()
    {
        mBuffList.Clear();
        RefreshByList();
        // The boss is asked for its controller again, and the stored one serves if it gives none.
        // Both references are cleared afterwards, so a second call, such as the one from
        // OnDisable, finds nothing to unsubscribe.
        if (mEntBoss is not null && (mEntBoss.GetController<BuffCtrl>() ?? mBuffCtrl) is { } buffs)
        {
            buffs.OnBuffAdd -= OnBuffAdd;
            buffs.OnBuffRemove -= OnBuffRemove;
        }

        (mBuffCtrl, mEntBoss) = (null, null);
    }

    public void DeInit()
    {
        // Only icons in the pool are destroyed, so OnBossHide, which sends the shown ones there,
        // has to come first.
        while (mPoolQueue.TryDequeue(out var icon))
        {
            if (icon.Exists())
                Scene.Destroy(icon.SceneObject);
        }
    }

    public void OnBuffAdd(BuffAloneBase buff)
    {
        var row = Cfg_Local_MgrManager.Instance.Buff_alone.GetBeanById(buff.BuffID);
        // GetBuffByID also sets mReplaceIdx, which the replacement below relies on. A buff of
        // another OverType is added as a further entry, even if its id is already listed.
        if (GetBuffByID(buff.BuffID) is { } old && row?.OverType == OverReplace)
        {
            // The new instance takes the old one's place; an old one dropped by the cap gets no icon back.
            if (GetIcon(old) is { } icon)
            {
                icon.DeInit();
                icon.Init(buff);
            }

            mBuffList[mReplaceIdx] = buff;
            return;
        }

        mBuffList.Add(buff);
        AddOneIcon(buff);
    }

    public void OnBuffRemove(BuffAloneBase buff)
    {
        mBuffList.Remove(buff);
        // The buff may have lost its icon to the cap; GetIcon then gives null, which DespawnOne
        // ignores.
        DespawnOne(GetIcon(buff));
    }

    protected override void OnDisable() => OnBossHide();

    private void RefreshByList()
    {
        // Runs backwards because DespawnOne removes the icon from this very list.
        for (int i = mIconList.Count - 1; i >= 0; i--)
            DespawnOne(mIconList[i]);
        foreach (var buff in mBuffList)
            AddOneIcon(buff);
    }

    private void AddOneIcon(BuffAloneBase buff)
    {
        if (SpawnOne() is not { } icon)
            return;

        icon.Init(buff);
        mIconList.Add(icon);
    }

    private BuffIcon? SpawnOne()
    {
        if (mPoolQueue.TryDequeue(out var pooled))
        {
            OnBeforeInsert();
            pooled.Transform.SetParent(TransContent, keepWorld: false);
            pooled.SceneObject.SetActive(true);
            return pooled;
        }

        if (BuffItemOne is null && ResourceManager.Load<SceneObject>(ItemPath) is { } template)
        {
            BuffItemOne = Scene.Instantiate(template, TransPool);
            BuffItemOne.SetActive(false);
        }

        if (BuffItemOne is null)
            return null;

        // A copy without its icon would stand blank in the row, one more at every buff.
        if (BuffItemOne.GetComponent<BuffIcon>() is null)
        {
            Diagnostic.Error("BuffBossUI: the icon template " + ItemPath + " has no BuffIcon");
            return null;
        }

        // The pool was empty when checked above, so with twelve on show the oldest goes to the
        // pool and a thirteenth icon is made. The next buff then reuses the pooled one.
        OnBeforeInsert();
        var made = CommonFunction.CloneToParent<BuffIcon>(BuffItemOne, TransContent);
        made?.SceneObject.SetActive(true);
        return made;
    }

    // The row never shows more than twelve: the oldest icon makes way, its buff stays listed.
    private void OnBeforeInsert()
    {
        if (mIconList.Count > MAX_CNT - 1)
            DespawnOne(mIconList[0]);
    }

    private void DespawnOne(BuffIcon? icon)
    {
        if (icon is null)
            return;

        // Cutting the icon off from its buff first keeps later buff updates from reaching a pooled
        // icon.
        icon.DeInit();
        icon.Transform.SetParent(TransPool, keepWorld: false);
        icon.SceneObject.SetActive(false);
        mIconList.Remove(icon);
        mPoolQueue.Enqueue(icon);
    }

    private BuffIcon? GetIcon(BuffAloneBase buff) => mIconList.Find(icon => icon.GetAlone() == buff);

    private BuffAloneBase? GetBuffByID(int id)
    {
        // Finds the first entry with this id; the index is -1 when there is none, and null tells
        // the caller not to use it.
        mReplaceIdx = mBuffList.FindIndex(buff => buff.BuffID == id);
        return mReplaceIdx >= 0 ? mBuffList[mReplaceIdx] : null;
    }
}
