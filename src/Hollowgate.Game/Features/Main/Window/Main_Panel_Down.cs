/*
 * Finds the parts of the five buttons once, on the first call that needs them, and keeps them in
 * arrays that share one button index. The lock flags also steer the red counts: a count given to a
 * locked button is shown as 0, so a button has to be unlocked before its count is set. The battle
 * button stands outside the lock handling altogether. An index must lie from 0 to PageCount - 1,
 * as the arrays are read without a check.
 */
namespace Hollowgate.Game;

/// <summary>The main window's button strip: a lock, an icon, a label and a red count on each of the five buttons.</summary>
public sealed class Main_Panel_Down : Component
{
    public const int PageCount = 5;

    // The battle button is never locked.
    private const int AlwaysOpen = 2;

    /// <summary>
    /// Common text ids by button index. A 0 means that a language change leaves that label alone,
    /// as with button 1.
    /// </summary>
    private static readonly int[] LabelTexts = [800010, 0, 1200003, 1200004, 1700081];

    public SceneObject?[] locksimage = new SceneObject?[PageCount];
    public SceneObject?[] images = new SceneObject?[PageCount];
    public ButtonEvent?[] buttons = new ButtonEvent?[PageCount];
    public Text?[] texts = new Text?[PageCount];
    public bool[] locks = new bool[PageCount];
    public RedNode_Panel?[] mReds = new RedNode_Panel?[PageCount];
    public ScrollRecttransformtBase? mScrollRect;
    public UiRect? bottomline;
    public bool bInit;

    public void SetRedNodeType(int index, RedNodesType type)
    {
        Init();
        mReds[index].OrNull()?.SetType(type);
    }

    public void SetRedCount(int index, int count)
    {
        Init();
        // The real count is not kept while the button is locked, so unlocking does not bring it
        // back; the caller has to set it again.
        if (mReds[index].OrNull() is { } red)
            red.Value = locks[index] ? 0 : count;
    }

    public void UpdateLock(int index, bool locked)
    {
        Init();
        // Init finds no lock, icon or button for this index, and returning here leaves its lock
        // flag false.
        if (index == AlwaysOpen)
            return;

        if (locksimage[index] is { } mark && mark.ActiveSelf != locked)
            mark.SetActive(locked);
        images[index]?.SetActive(!locked);
        locks[index] = locked;
        buttons[index].OrNull()?.SetEnable(!locked);
    }

    public void UpdateLock(int index)
    {
        Init();
        UpdateLock(index, false);
    }

    public bool GetLock(int index) => locks[index];

    public void UpdateUI()
    {
        for (int index = 0; index < PageCount; index++)
        {
            // These two pages have their red counts worked out elsewhere, so they are asked for by
            // notification.
            if (index == MainPanel_Control.EquipPage)
                Facade.Instance.SendNotification("MainUI_EquipRedCountUpdate");
            else if (index == MainPanel_Control.RelicPage)
                Facade.Instance.SendNotification("MainUI_CardRedCountUpdate");
            UpdateLock(index, false);
        }

        mScrollRect?.DragDisableForce = false;
    }

    public void SetScrollRect(ScrollRecttransformtBase? scroll) => mScrollRect = scroll;

    public void OnLanguageChange()
    {
        Init();
        for (int index = 0; index < PageCount; index++)
        {
            if (LabelTexts[index] != 0 && texts[index].OrNull() is { } label)
                label.Value = Wording.Common(LabelTexts[index]);
        }
    }

    private void Init()
    {
        if (bInit)
            return;

        // Set before the search, so a child that is not found is not looked for again on later
        // calls.
        bInit = true;
        // Every button needs its label, and all but the battle button their lock, icon and button; the red node may be left out.
        for (int index = 0; index < PageCount; index++)
        {
            string fg = Kf.Util.Utils.FormatString("Button_{0}/child/child/Button/fg/", index);
            texts[index] = Transform.Child(fg + "Text")?.SceneObject.GetComponent<Text>();
            mReds[index] = Transform.OptionalChild(fg + "RedNode")?.SceneObject.GetComponent<RedNode_Panel>();
            if (index == AlwaysOpen)
                continue;

            locksimage[index] = Transform.Child(fg + "Lock")?.SceneObject;
            images[index] = Transform.Child(fg + "Image")?.SceneObject;
            buttons[index] = Transform.Child(Kf.Util.Utils.FormatString("Button_{0}/child/child/Button", index))?.SceneObject.GetComponent<ButtonEvent>();
        }

        bottomline = Transform.Child("Bottom") as UiRect;
        MainDown_Panel.KeepAboveBottom((UiRect)Transform, bottomline);
    }
}
