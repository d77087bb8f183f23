namespace Hollowgate.Game;

/// <summary>Actors' models kept for reuse in one battle, by template path, which is also each copy's name.</summary>
public sealed class EntityPoolMgr
{
    private readonly Dictionary<string, Queue<SceneObject>> mEffectList = [];

    // Models destroyed, oldest first, whose lists and arrays serve the next model of their kind made anew: those let go
    // beyond their kind's count, and the idle ones that a new model of their kind takes the place of. A room of splits
    // and summons makes the same few models again and again.
    private readonly SpentCopies mSpent = new(kept: 64);

    // Parts of actors gone that the next actor of their kind takes on, once their actor's destruction has come.
    private readonly SpentParts mSpentParts = new(kept: 64);

    // Buffs removed, for the next buffs of their classes: a hit of the hero's lays one or more, and each ends in seconds.
    private readonly SpentBuffs mSpentBuffs = new(kept: 128);

    /// <summary>An active model placed far out of sight; null when the template does not load.</summary>
    public SceneObject? Get(string path)
    {
        if (mEffectList.TryGetValue(path, out var queue))
        {
            while (queue.TryDequeue(out var pooled))
            {
                if (!pooled.Exists())
                    continue;

                pooled.SetActive(true);
                pooled.Transform.Position = new Vector3(10000f, 0f, 0f);
                return pooled;
            }
        }

        if (ResourceManager.Load<SceneObject>(path) is not { } template)
            return null;

        var copy = Scene.Instantiate(template);
        copy.Name = path;
        return copy;
    }

    /// <summary>
    /// A model of the template under the parent, as fresh as one instantiated: the oldest idle model of its kind renewed,
    /// once the object of the actor that wore it last is gone, so that nothing that still holds that actor reaches it;
    /// else one made anew on the storage of a model of its kind gone before, the oldest destroyed one once its destruction
    /// has come. An idle model that cannot be renewed is destroyed, to serve a later one so.
    /// </summary>
    public SceneObject Make(SceneObject template, Transform parent)
    {
        var key = template.Name;
        if (mEffectList.TryGetValue(key, out var queue))
        {
            while (queue.TryPeek(out var oldest) && !oldest.Exists())
                queue.Dequeue();

            if (queue.TryPeek(out var idle) && !WornByOneThere(idle))
            {
                queue.Dequeue();
                if (Scene.Renew(template, idle, parent))
                    return idle;

                Scene.Destroy(idle);
                mSpent.Spend(idle);
            }
        }

        return Scene.Instantiate(template, parent, mSpent.Take(key));
    }

    // The model's last actor whose object is still there, as one that has died and not yet been destroyed.
    private static bool WornByOneThere(SceneObject model) =>
        model.GetComponent<ModelMask>() is not { } mask || mask.m_Entity.Exists();

    /// <summary>Keeps at most maxcount copies of a model; the rest are destroyed.</summary>
    public void Cache(SceneObject? o, int maxcount)
    {
        if (!o.Exists())
            return;

        o.Transform.SetParent(CommonGameObj.m_PoolParent, keepWorld: false);
        o.SetActive(false);
        if (!mEffectList.TryGetValue(o.Name, out var queue))
            mEffectList[o.Name] = queue = new Queue<SceneObject>();

        if (queue.Count >= maxcount)
        {
            Scene.Destroy(o);
            mSpent.Spend(o);
        }
        else
            queue.Enqueue(o);
    }

    /// <summary>A part that an actor being destroyed lets go of, for a later actor.</summary>
    public void Spend(object part, SceneObject actor) => mSpentParts.Spend(part, actor);

    /// <summary>A part of the kind that an actor gone let go of, not yet brought back to its first state; or null.</summary>
    public T? TakeSpent<T>()
        where T : class => mSpentParts.Take<T>();

    /// <summary>A buff removed, that nothing holds any more, for a later buff of its class.</summary>
    public void Spend(BuffAloneBase buff) => mSpentBuffs.Spend(buff);

    /// <summary>A buff of exactly the class removed before this frame, brought back to its first state; or null.</summary>
    public BuffAloneBase? TakeBuff(Type kind) => mSpentBuffs.Take(kind);

    // The AIs of actors gone, apart for elites, whose builds differ.
    private readonly SpentParts mSpentAIs = new(kept: 16);
    private readonly SpentParts mSpentEliteAIs = new(kept: 16);

    /// <summary>An AI stopped with its actor, which the actor no longer holds, for the next actor of its script.</summary>
    public void SpendAI(AIBase ai, SceneObject actor) => (ai.BuiltElite ? mSpentEliteAIs : mSpentAIs).Spend(ai, actor);

    /// <summary>The AI of the script that an actor gone let go of, not yet put back to its first state; or null.</summary>
    public AIBase? TakeSpentAI(Type script, bool elite) => (AIBase?)(elite ? mSpentEliteAIs : mSpentAIs).Take(script);

    public void Release()
    {
        foreach (var queue in mEffectList.Values)
        {
            foreach (var o in queue)
                Scene.Destroy(o);
        }

        mEffectList.Clear();
        mSpent.Clear();
        mSpentParts.Clear();
        mSpentBuffs.Clear();
        mSpentAIs.Clear();
        mSpentEliteAIs.Clear();
    }
}
