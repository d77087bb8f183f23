/*
 * An owner calls InitRes, InitCount and InitDelegate, in any order, and then runs ShowPage as a
 * coroutine. ShowPage makes the wanted page if it is missing, ResetPageBuff makes its neighbours,
 * and ChangePage compares the new index with _currPageIndex and sends the callbacks. Made pages
 * stay in _pageDic, keyed by page index, until the table is destroyed. The coroutines wait frame
 * by frame on _isInUpdatePage, on _isFinishedResetPageBuff and on the two templates, which arrive
 * through load callbacks.
 */
namespace Hollowgate.Game.KfFrame.Item;

/// <summary>
/// A paged table, like a book: pages made lazily around the one shown, up to three on each side, and at each turn the
/// owner told which pages come into view, which turn in or out and which leave the view, so that it can animate them.
/// </summary>
public class TableGroup : KfBehaviour
{
    private const int Neighbours = 3;
    /// <summary>
    /// Bounds the wait in UpdatePage, so that a page that never comes ends in an error and not in
    /// an endless wait.
    /// </summary>
    private const int MostWaitFrames = 10000;

    private bool _isInitRes, _isInitCount, _isInitDelegate;
    private SceneObject? _pagePrefab, _itemPrefab;
    private int _pageItemsCount;
    private int _totalItemsCount;
    private Action<SceneObject, int>? _onUpdateItemFunc;
    private Action<SceneObject, int>? _onPageInFunc, _onPageOutFunc, _onPageInTheViewFunc, _onPageOutOfViewFunc;
    /// <summary>
    /// Starts at 0, so a first ShowPage(0) is no turn, while a first ShowPage(2) counts as a turn
    /// from page 0.
    /// </summary>
    private int _currPageIndex;
    // In the order the pages were made, which the turns follow.
    private readonly OrderedDictionary<int, TablePage> _pageDic = [];
    private bool _isFinishedResetPageBuff;
    private bool _isInUpdatePage;

    /// <summary>
    /// Divides as double because an integer division would drop the short last page: 25 items at 10
    /// a page give 2.5, rounded up to 3. No items, or a page size of zero or less, give 0 pages.
    /// </summary>
    public static int GetMaxPageCount(int totalItemsCount, int pageItemsCount) =>
        pageItemsCount <= 0 ? 0 : (int)Math.Ceiling(totalItemsCount / (double)pageItemsCount);

    private int PageCount => GetMaxPageCount(_totalItemsCount, _pageItemsCount);

    private bool TemplatesLoaded => _pagePrefab is not null && _itemPrefab is not null;

    public void InitRes(string pageName, string pagePath, string itemName, string itemPath)
    {
        var assets = Services.GetAssetService();
        assets?.LoadAsset<SceneObject>(pagePath, pageName, (page, _) => _pagePrefab = page, cacheable: false);
        assets?.LoadAsset<SceneObject>(itemPath, itemName, (item, _) => _itemPrefab = item, cacheable: false);
        // Says that the loads were asked for, not that they are done; TemplatesLoaded tells that.
        _isInitRes = true;
    }

    public void InitCount(int pageItemCount, int totalItemCount)
    {
        (_pageItemsCount, _totalItemsCount) = (pageItemCount, totalItemCount);
        // Pages past the new end are hidden, not removed, and come back if the count grows again.
        // Their item counts stay as they were until UpdateAllPages refits them.
        foreach (var (index, page) in _pageDic)
            page.SceneObject.SetActive(index < PageCount);
        _isInitCount = true;
    }

    public void InitDelegate(
        Action<SceneObject, int>? onUpdateItemFunc, Action<SceneObject, int>? onPageInFunc, Action<SceneObject, int>? onPageOutFunc,
        Action<SceneObject, int>? onPageInTheViewFunc, Action<SceneObject, int>? onPageOutOfViewFunc)
    {
        _onUpdateItemFunc = onUpdateItemFunc;
        (_onPageInFunc, _onPageOutFunc, _onPageInTheViewFunc, _onPageOutOfViewFunc) = (onPageInFunc, onPageOutFunc, onPageInTheViewFunc, onPageOutOfViewFunc);
        _isInitDelegate = true;
    }

    public int GetCurrPageIndex() => _currPageIndex;

    public int GetPageItemsCount() => _pageItemsCount;

    public int GetPageItemsCount(int pageIndex)
    {
        int pages = PageCount;
        if (pageIndex >= pages)
        {
            Log.Error($"TableGroup :: GetPageItemsCount :  (pageIndex >= maxPageCount), pageIndex = {pageIndex}, maxPageCount = {pages}");
            return 0;
        }

        // The last page takes what is left: of 25 items at 10 a page, page 2 has 25 - 20 = 5. When
        // the items divide evenly this is a full page, as 20 - 10 = 10.
        return pageIndex == pages - 1 ? _totalItemsCount - (pageIndex * _pageItemsCount) : _pageItemsCount;
    }

    public TablePage? GetPage(int index)
    {
        if (_pageDic.TryGetValue(index, out var page))
            return page;

        Log.Error("TableGroup :: GetPage : (!_pageDic.ContainsKey(index))");
        return null;
    }

    /// <summary>
    /// At 10 items a page, index 23 is item 3 of page 2. The result is null when that page has not
    /// been made, which GetPage also logs.
    /// </summary>
    public SceneObject? GetItemGo(int index) =>
        _pageItemsCount <= 0 ? null : GetPage(index / _pageItemsCount)?.GetItemGo(index % _pageItemsCount);

    /// <summary>
    /// The result is the place within the item's own page, so the table's item 23 at 10 a page
    /// gives 3; -1 means that no made page holds the object.
    /// </summary>
    public int GetItemIndex(SceneObject itemGo)
    {
        foreach (var page in _pageDic.Values)
        {
            int at = page.GetItemIndex(itemGo);
            if (at >= 0)
                return at;
        }

        return -1;
    }

    public void SetPageItemsCount(int count)
    {
        _pageItemsCount = count;
        foreach (var page in _pageDic.Values)
            page.SetPageItemsCount(count);
    }

    public IEnumerator ShowPage(int index)
    {
        if (!_isInitRes || !_isInitCount || !_isInitDelegate)
        {
            Log.Error("TableGroup :: ShowPage : Please do 'InitRes' and 'InitCount' and 'InitDelegate' first!");
            yield break;
        }

        // UpdateAllPages is refilling the pages over several frames, so the turn waits for it to
        // end.
        while (_isInUpdatePage)
            yield return null;

        // Checked after the wait, since the counts may have changed in the meantime.
        if (index >= PageCount)
        {
            Log.Error("TableGroup :: ShowPage : ((index >= maxPageCount))");
            yield break;
        }

        if (!_pageDic.ContainsKey(index))
        {
            yield return CreatePage(index);
            yield return UpdatePage(index);
        }

        // The neighbours are made before the turn, so that ChangePage finds them in _pageDic and
        // can send their callbacks.
        yield return ResetPageBuff(index);
        yield return ChangePage(index);
        yield return null;
    }

    public IEnumerator UpdateAllPages()
    {
        _isInUpdatePage = true;
        for (int index = 0; index < PageCount; index++)
        {
            // A page not made yet needs nothing here, as CreatePage gives it the current count
            // when its time comes.
            if (!_pageDic.TryGetValue(index, out var page))
                continue;

            // The count is refitted first, because UpdatePage fills as many items as the page
            // holds as its count.
            page.SetPageItemsCount(GetPageItemsCount(index));
            yield return UpdatePage(index);
        }

        _isInUpdatePage = false;
        yield return null;
    }

    /// <summary>A copy of a template under a parent, keeping its place in the world, then set at the parent's origin.</summary>
    internal static SceneObject Adopt(SceneObject made, Transform parent)
    {
        // The template's own root offset, rotation and scale have no effect on the copy, as the
        // next step overwrites them.
        made.Transform.SetParent(parent, keepWorld: true);
        (made.Transform.LocalRotation, made.Transform.LocalScale, made.Transform.LocalPosition) = (Quaternion.Identity, Vector3.One, Vector3.Zero);
        return made;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _pageDic.Clear();
    }

    private IEnumerator CreatePage(int index)
    {
        // The templates may arrive some frames after InitRes, so a page asked for early waits for
        // them.
        while (!TemplatesLoaded)
            yield return null;

        var made = Adopt(Scene.Instantiate(_pagePrefab!), Transform);
        UpdateAllPageSiblingIndex();
        if (made.GetComponent<TablePage>() is not { } page)
        {
            Log.Error("TableGroup :: CreatePage : (page == null)");
            // Never a page of the table, it would only pile up, one more at every showing.
            Scene.DestroyNow(made);
            yield break;
        }

        // Init must come before SetPageItemsCount, which makes the items from the template handed
        // over here. The page gets this table's forwarding methods, not the owner's callbacks, so
        // a later InitDelegate also reaches pages already made.
        page.Init(_itemPrefab, OnUpdateItem, OnPageIn, OnPageOut, OnPageInTheView, OnPageOutOfView);
        page.SetPageIndex(index);
        page.SetPageItemsCount(GetPageItemsCount(index));
        _pageDic[index] = page;
        yield return null;
    }

    private IEnumerator UpdatePage(int index)
    {
        while (!TemplatesLoaded)
            yield return null;

        for (int frame = 0; frame < MostWaitFrames && !_pageDic.ContainsKey(index); frame++)
            yield return null;

        if (!_pageDic.TryGetValue(index, out var page))
        {
            Log.Error("TableGroup :: UpdatePage : !_pageDic.ContainsKey(index)");
            yield break;
        }

        yield return page.UpdateAllItems();
        yield return null;
    }

    private IEnumerator ResetPageBuff(int c)
    {
        _isFinishedResetPageBuff = false;
        // The nearest neighbour stands for its whole side, so pages come in batches. Showing page
        // 5 of 20 in a new table makes 6, 7 and 8, then 4, 3 and 2; moving on to 6 or 7 makes
        // none, and page 8 makes 9, 10 and 11. On the last page the upper bound is c itself and
        // the loop does not run.
        if (!_pageDic.ContainsKey(c + 1))
        {
            for (int i = c + 1; i <= Math.Min(c + Neighbours, PageCount - 1); i++)
                yield return MakeAndFill(i);
        }

        if (c >= 1 && !_pageDic.ContainsKey(c - 1))
        {
            for (int i = c - 1; i >= Math.Max(c - Neighbours, 0); i--)
                yield return MakeAndFill(i);
        }

        _isFinishedResetPageBuff = true;
        yield return null;
    }

    private IEnumerator MakeAndFill(int index)
    {
        // A page further out may exist although the nearest one did not; it is kept, but its items
        // are filled again.
        if (!_pageDic.ContainsKey(index))
            yield return CreatePage(index);
        yield return UpdatePage(index);
    }

    private IEnumerator ChangePage(int n)
    {
        while (!_isFinishedResetPageBuff)
            yield return null;

        // From here to the end of the callbacks there is no yield, so the owner gets all of a
        // turn's calls in the same frame.
        int c = _currPageIndex;
        if (n != c)
        {
            int step = n < c ? -1 : 1;
            // Runs from the old page to the new one, both included. From 2 to 5, pages 2, 3, 4 and
            // 5 come into view, then 2, 3 and 4 turn out; from 5 to 2, pages 5, 4, 3 and 2 come
            // into view, then 4, 3 and 2 turn in. Pages never made are passed over.
            for (int i = c; i != n + step; i += step)
                Page(i)?.PageInTheView();
            if (n < c)
            {
                for (int i = c - 1; i >= n; i--)
                    Page(i)?.PageIn();
            }
            else
            {
                for (int i = c; i < n; i++)
                    Page(i)?.PageOut();
            }

            // This includes the pages just turned, so a page passed on the way gets its in-view,
            // turn and out-of-view calls one after another.
            foreach (var (index, page) in _pageDic)
            {
                if (index != n)
                    page.PageOutOfView();
            }
        }
        else
        {
            // The same page is shown again: nothing turns, and the owner is just told what is in
            // view and what is not.
            foreach (var (index, page) in _pageDic)
            {
                if (index == n)
                    page.PageInTheView();
                else
                    page.PageOutOfView();
            }
        }

        // Set after the callbacks, so GetCurrPageIndex still gives the old page while they run.
        _currPageIndex = n;
        yield return null;
    }

    /// <summary>
    /// Unlike GetPage it logs nothing, since a long jump may well pass pages that were never made.
    /// </summary>
    private TablePage? Page(int index) => _pageDic.GetValueOrDefault(index);

    private void UpdateAllPageSiblingIndex()
    {
        // The number falls as the page index rises: pages 0, 1 and 2 are given 3, 2 and 1.
        foreach (var (index, page) in _pageDic)
            page.Transform.SiblingIndex = _pageDic.Count - index;
    }

    /// <summary>
    /// Turns a place in a page into an index in the whole table: item 3 of page 2 at 10 a page is 3
    /// + 20 = 23.
    /// </summary>
    private void OnUpdateItem(SceneObject itemGo, int pageIndex, int itemIndex) =>
        _onUpdateItemFunc?.Invoke(itemGo, itemIndex + (pageIndex * _pageItemsCount));

    private void OnPageIn(SceneObject page, int index) => _onPageInFunc?.Invoke(page, index);

    private void OnPageOut(SceneObject page, int index) => _onPageOutFunc?.Invoke(page, index);

    private void OnPageInTheView(SceneObject page, int index) => _onPageInTheViewFunc?.Invoke(page, index);

    private void OnPageOutOfView(SceneObject page, int index) => _onPageOutOfViewFunc?.Invoke(page, index);
}
