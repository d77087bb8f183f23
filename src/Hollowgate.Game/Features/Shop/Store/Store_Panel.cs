/*
 * Each opening runs Build, which walks openlist in order, makes missing sections, hides those
 * whose condition fails and stacks the rest downward by height. Sections stay in mList between
 * openings, so a later Build fills them again instead of making them anew, and language, network
 * and close calls reach them through it. Build also sets uppos and maxcontenty, which Goto needs
 * to turn a section's place into a scroll position, so a jump makes sense only after an opening.
 */
namespace Hollowgate.Game;

/// <summary>
/// The full store window: the stage discount, the diamond boxes, the diamond packs and the gold packs, one under the
/// other, each made once and filled at every opening; the diamond boxes wait until the player has met gear.
/// </summary>
public sealed class Store_Panel : MediatorCtrlBase
{
    public const string String_ShopOneStageDiscount = "ShopOneStageDiscount";
    public const string String_ShopOneEquipExp = "ShopOneEquipExp";
    public const string String_ShopOneFreeBox = "ShopOneFreeBox";
    public const string String_ShopOneDiamondBox = "ShopOneDiamondBox";
    public const string String_ShopOneDiamond = "ShopOneDiamond";
    public const string String_ShopOneGold = "ShopOneGold";

    // The stack's extra room below its last section.
    private const float Bottom = 200;

    public ScrollRecttransformtBase? mScrollRect;
    public MainSRectInside_Panel? mInsideCtrl;
    public UiRect? window;

    private readonly Dictionary<string, StoreNormalBase> mList = [];
    private readonly List<string> openlist = [String_ShopOneStageDiscount, String_ShopOneDiamondBox, String_ShopOneDiamond, String_ShopOneGold];
    private readonly Dictionary<string, Func<bool>> mOpenCondition = [];
    private float gotopos;
    private float maxcontenty;
    private float uppos;
    private bool bOpened;

    public IReadOnlyDictionary<string, StoreNormalBase> Sections => mList;

    /// <summary>The scroll position that the last <see cref="Goto(string, bool)"/> aimed at.</summary>
    public float GotoPosition => gotopos;

    public float MaxContentY => maxcontenty;

    public bool Opened => bOpened;

    public override void OnLanguageChange()
    {
        foreach (var section in mList.Values)
            section.OnLanguageChange();
    }

    public override void OnHandleNotification(INotification notification)
    {
        if (notification.Name == NotifyStrings.PUB_NETCONNECT_UPDATE)
            UpdateNet();
    }

    /// <summary>Scrolls to the first section from the index on that was made.</summary>
    public void Goto(int index, bool play)
    {
        for (var i = Math.Max(index, 0); i < openlist.Count; i++)
        {
            if (Goto(openlist[i], play))
                return;
        }
    }

    public bool Goto(string name, bool play)
    {
        if (!mList.TryGetValue(name, out var section))
            return false;

        // Sections sit at falling y, so the distance below uppos is the scroll: with uppos -70 and
        // a first section 400 high, the second sits at -470 and gives 400, unless maxcontenty is
        // less.
        gotopos = Math.Clamp(uppos - section.mRectTransform.AnchoredPosition.Y, 0, maxcontenty);
        mScrollRect?.Goto(gotopos, play);
        return true;
    }

    protected override void OnInit()
    {
        if (window is not null && Transform is UiRect view)
            window.SizeDelta = window.SizeDelta with { Y = view.Rect.Height + window.AnchoredPosition.Y };

        mOpenCondition.Clear();
        mOpenCondition[String_ShopOneDiamondBox] = static () =>
        {
            var save = LocalSave.Instance;
            // Any one of these opens the section; the test runs at each Build, so the boxes can
            // appear at a later opening.
            return save.mGuideData.is_system_open(1) || GameLogic.Hold.Guide.mEquip?.process > 0
                || save.GetDiamondBoxFreeCount(TimeBoxType.BoxChoose_DiamondNormal) > 0 || save.GetHaveEquips(true).Count > 1;
        };
    }

    protected override void OnSetArgs(object? o) => mInsideCtrl?.anotherScrollRect = o as ScrollRecttransformtBase;

    protected override void OnOpen()
    {
        bOpened = true;
        Build();
        // Comes after Build because it walks mList, which is empty before the first Build.
        OnLanguageChange();
    }

    protected override void OnClose()
    {
        bOpened = false;
        foreach (var section in mList.Values)
            section.Deinit();
    }

    private void Build()
    {
        uppos = PlatformInfo.GetFringeHeight() - 70;
        var y = uppos;
        // Starts as the gap above the first section and stays equal to -y, so it ends as the
        // stack's depth.
        var total = -uppos;
        foreach (var name in openlist)
        {
            mList.TryGetValue(name, out var section);
            if (mOpenCondition.TryGetValue(name, out var open) && !open())
            {
                // A hidden section stays in mList and takes no height, so the next one moves up.
                section?.SceneObject.SetActive(false);
                continue;
            }

            // A failed make is not stored, so the next opening tries again.
            section ??= StoreSections.Make(name, mScrollRect?.Content);
            if (section is null)
                continue;

            mList[name] = section;
            section.SceneObject.SetActive(true);
            section.Init();
            section.mRectTransform.AnchoredPosition = new Vector2(0, y);
            total += section.Height;
            y -= section.Height;
        }

        UpdateNet();
        if (mScrollRect?.Content is { } content)
        {
            content.SizeDelta = content.SizeDelta with { Y = total + Bottom };
            // A stack 770 deep with 200 below it in a window 800 high can scroll 170; a shorter
            // one stays at 0.
            maxcontenty = Math.Max(0, total + Bottom - (window?.Rect.Height ?? 0));
        }

        Goto(0, false);
    }

    private void UpdateNet()
    {
        foreach (var section in mList.Values)
            section.UpdateNet();
    }
}
