namespace Hollowgate.Game;

// Switching pages: by a bottom button, by a tab, and by dragging the strip.
public sealed partial class MainPanel_Control
{
    /// <summary>The switch of the bottom buttons: the pages passed on the way close, each with its button's clip.</summary>
    public void TouchPage(int nextpage)
    {
        if (nextpage == currentPage)
            return;

        int before = currentPage;
        currentPage = nextpage;
        mScrollRect?.SetPage(nextpage, true, null);
        string direction = nextpage < before ? "Left" : "Right";
        int step = nextpage < before ? -1 : 1;
        for (int passed = before; passed != nextpage; passed += step)
        {
            Out(passed);
            string clip = passed == before ? "Button_{0}Out{1}" : "Button_{0}OutMove{1}";
            GetPageData(passed)?.Play(Kf.Util.Utils.FormatString(clip, direction, passed));
        }

        In(nextpage);
        GetPageData(nextpage)?.Play(Kf.Util.Utils.FormatString("Button_{0}In{1}", direction, nextpage));
    }

    public void OnValueChanged(float x, float y)
    {
        scrollpercentx = x;
        if (mButtonFront.Exists())
            mButtonFront.AnchoredPosition = mButtonFront.AnchoredPosition with { X = x * FrontTravel - FrontTravel / 2 };
    }

    public void BeginDragItem() => Down?.InteractableUI(false);

    public void EndDragItem(int page)
    {
        ShowPage(page);
        Down?.InteractableUI(true);
    }

    /// <summary>A tab turned on: the strip moves to its page.</summary>
    private void OnTabOn(string name, TweenSequence sequence, float duration)
    {
        if (!_dicMaindownIndex.TryGetValue(name, out int index))
            return;

        // While the button strip is hidden the tabs are what the guides point at.
        if (!mDownCtrl.Exists() || !mDownCtrl.SceneObject.ActiveInHierarchy)
            OnGuidedTap(index);
        Out(currentPage);
        currentPage = index;
        mScrollRect?.SetPage(index, true, null);
        In(index);
        GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayUI((int)SoundButtonType.eButton_ClickTab);
        if (index == 3)
            Facade.Instance.SendNotification("HideRedPoint");
    }

    private static void In(int page) => GetPageData(page)?.In();

    private static void Out(int page) => GetPageData(page)?.Out();
}
