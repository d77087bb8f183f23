namespace Hollowgate.Game;

/// <summary>
/// The items of a store section: copies of one template, made hidden under the section's item parent and kept in a
/// pool on the section, placed by index at each opening.
/// </summary>
public sealed class StoreItems<T>(string templatePath) where T : Component
{
    private const string Cache = "items";

    private readonly List<T> mShown = [];
    private SceneObjectPool? mPool;
    private Transform? mParent;

    public IReadOnlyList<T> Shown => mShown;

    public void MakePool(SceneObject section, Transform? parent)
    {
        if (mPool is not null)
            return;

        mParent = parent ?? section.Transform;
        if (ResourceManager.Load<SceneObject>(templatePath) is not { } template)
        {
            Diagnostic.Error("[Store] the item template " + templatePath + " is missing");
            return;
        }

        var pattern = Scene.Instantiate(template, mParent);
        pattern.SetActive(false);
        mPool = SceneObjectPool.Create(section);
        mPool.CreateCache(Cache, pattern);
    }

    public void Place(int count, Func<int, Vector2> at, Action<T, int> init)
    {
        mPool?.Collect(Cache);
        mShown.Clear();
        if (mPool is null)
            return;

        for (var index = 0; index < count; index++)
        {
            var item = mPool.DeQueue<T>(Cache);
            item.Transform.SetParentNormal(mParent);
            ((UiRect)item.Transform).AnchoredPosition = at(index);
            init(item, index);
            mShown.Add(item);
        }
    }
}
