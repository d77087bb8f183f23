/*
 * Holds a growing set of item objects, hiding the ones beyond the current count and showing them
 * again when the count rises. TableGroup calls Init, SetPageIndex and SetPageItemsCount in that
 * order, and then UpdateAllItems hands the active items to the update callback. The page turn
 * methods pass on this page's object and index.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>One page of a <see cref="TableGroup"/>: its item objects, made from the item template and reused.</summary>
public class TablePage : KfBehaviour
{
    private int _pageIndex;
    private SceneObject? _itemPrefab;
    private int _itemCount;
    private Action<SceneObject, int, int>? _onUpdateItemFunc;
    private Action<SceneObject, int>? _onPageInFunc, _onPageOutFunc, _onPageInTheViewFunc, _onPageOutOfViewFunc;
    private readonly List<SceneObject> _itemGoList = [];
    private bool _isFinishedResetItemsBuff;

    public void Init(
        SceneObject? itemPrefab, Action<SceneObject, int, int>? onUpdateItemFunc, Action<SceneObject, int>? onPageInFunc,
        Action<SceneObject, int>? onPageOutFunc, Action<SceneObject, int>? onPageInTheViewFunc, Action<SceneObject, int>? onPageOutOfViewFunc)
    {
        (_itemPrefab, _onUpdateItemFunc) = (itemPrefab, onUpdateItemFunc);
        (_onPageInFunc, _onPageOutFunc, _onPageInTheViewFunc, _onPageOutOfViewFunc) = (onPageInFunc, onPageOutFunc, onPageInTheViewFunc, onPageOutOfViewFunc);
    }

    public void SetPageIndex(int index) => _pageIndex = index;

    public int GetPageIndex() => _pageIndex;

    public void SetPageItemsCount(int count)
    {
        _itemCount = count;
        ResetItemsBuff();
    }

    public int GetPageItemsCount() => _itemCount;

    public void PageIn() => _onPageInFunc?.Invoke(SceneObject, _pageIndex);

    public void PageOut() => _onPageOutFunc?.Invoke(SceneObject, _pageIndex);

    public void PageInTheView() => _onPageInTheViewFunc?.Invoke(SceneObject, _pageIndex);

    public void PageOutOfView() => _onPageOutOfViewFunc?.Invoke(SceneObject, _pageIndex);

    public IEnumerator UpdateAllItems()
    {
        while (!_isFinishedResetItemsBuff)
            yield return null;

        // The list falls short when there was no item template to copy, and filling would then
        // index past its end.
        if (_itemCount > _itemGoList.Count)
        {
            Log.Error("TablePage :: UpdateAllItems : (_itemCount > _itemGoList.Count)");
            yield break;
        }

        for (int i = 0; i < _itemCount; i++)
            _onUpdateItemFunc?.Invoke(_itemGoList[i], _pageIndex, i);
    }

    public SceneObject? GetItemGo(int index) => index >= 0 && index < _itemGoList.Count ? _itemGoList[index] : null;

    public int GetItemIndex(SceneObject itemGo) => _itemGoList.IndexOf(itemGo);

    /// <summary>
    /// A copy, so a caller can change the list without disturbing the page.
    /// </summary>
    public List<SceneObject> GetPageItemGos() => [.. _itemGoList];

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _itemGoList.Clear();
    }

    private void ResetItemsBuff()
    {
        _isFinishedResetItemsBuff = false;
        // With 3 items held and 5 wanted, two are added; a smaller or equal count adds none.
        for (int missing = _itemCount - _itemGoList.Count; missing > 0 && _itemPrefab is not null; missing--)
            _itemGoList.Add(TableGroup.Adopt(Scene.Instantiate(_itemPrefab), Transform));

        // With 5 items held and a count of 3, items 0 to 2 are shown and 3 and 4 hidden.
        for (int i = 0; i < _itemGoList.Count; i++)
            _itemGoList[i].SetActive(i < _itemCount);
        _isFinishedResetItemsBuff = true;
    }
}
