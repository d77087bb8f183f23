/*
 * Keeps a column of labels, each placed by a scroll value v, with the chosen one resting at
 * middleV. Init builds them; then OnDrag, or OnFrame during a snap, moves them by a step,
 * FindNearest picks the current one, and Check carries those past one end round to the other.
 * OnAfterFrame puts the labels in order and renumbers them around the current one. OnEndDrag
 * starts the snap and hands the hour or minute to ClockTime. Drags move nothing while a snap runs.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One drum of a date and time picker: number labels dragged up and down along curves, leaving at one end and coming
/// back at the other, always settling with one in the middle. Its object's name says what it picks.
/// </summary>
public sealed class UI_Control_ScrollFlow : Component, IBeginDragListener, IDragListener, IEndDragListener
{
    public const string Minute = "SelectMinute", Hour = "SelectHour", Month = "SelectMonth", Day = "SelectData";
    public const string Time = "SelectTime", AmOrPm = "SelectAmOrPm";

    public Transform? Rect;
    public SceneObject? ItemPre;
    public List<UI_Control_ScrollFlow_Item> Items = [];
    public int ItemCount;
    public float Width = 500;
    public float MaxScale = 1;
    public int StartValue = 1;
    public int AddValue = 20;
    public Curve PositionCurve = Curve.Linear(0, 0, 1, 1);
    public Curve ScaleCurve = new(new CurveKey(0, 1), new CurveKey(1, 1));
    public Curve ApaCurve = new(new CurveKey(0, 1), new CurveKey(1, 1));

    /// <summary>How fast a snap runs: it covers this many times <see cref="AddValue"/> scroll units a second.</summary>
    public int _anim_speed = 1;

    public bool CanUpDrag = true;
    public bool CanDownDrag = true;

    private readonly List<UI_Control_ScrollFlow_Item> SortValues = [];
    private readonly List<UI_Control_ScrollFlow_Item> moving = [];
    private bool _anim;
    private int currentNum;
    private int v;
    private int minToMiddle = 50;
    private UI_Control_ScrollFlow_Item? ItemUp, ItemDown;
    /// <summary>
    /// The scroll value that counts as centred: 45, or 30 on the am/pm drum. Each label holds its
    /// own copy, which must agree with this one.
    /// </summary>
    private int middleV = 45;
    /// <summary>
    /// State of a snap: AddV is the signed distance to cover, Vk the signed speed before
    /// _anim_speed, Vtotal the distance covered so far, CurrentV the step of this frame.
    /// </summary>
    private int AddV, Vk, CurrentV, Vtotal, VT;
    private UI_Control_ScrollFlow_Item? CurrentItem;
    /// <summary>
    /// An index into Items, whose order Check leaves alone; middleIndex is instead a place in
    /// SortValues, which is ordered by v.
    /// </summary>
    private int CurrentIndex;
    private int middleIndex;
    private bool built;

    public UI_Control_ScrollFlow_Item? Current => CurrentItem;

    public bool IsSnapping => _anim;

    /// <summary>
    /// The object's name selects the range, the first numbers and the drag limits. Under a name
    /// that matches no constant, labels keep the template's text.
    /// </summary>
    private string Kind => SceneObject.Name;

    public float GetPosition(float value) => PositionCurve.Evaluate(value) * Width;

    public float GetScale(float value) => ScaleCurve.Evaluate(value) * MaxScale;

    public float GetApa(float value) => ApaCurve.Evaluate(value);

    public static string GetOther(string one) => one == "am" ? "pm" : "am";

    public void Init()
    {
        built = true;
        var today = WallClock.Now;
        if (Kind == Day)
            ItemCount = DateTime.DaysInMonth(today.Year, today.Month);
        (CanUpDrag, CanDownDrag) = (true, true);
        currentNum = Kind switch { Month => today.Month, Day => today.Day, Time => 8, _ => 0 };
        for (int i = 0; i < ItemCount && ItemPre is not null; i++)
        {
            var made = Scene.Instantiate(ItemPre, Rect ?? Transform);
            made.SetActive(true);
            var label = made.GetOrAddComponent<UI_Control_ScrollFlow_Item>();
            Items.Add(label);
            bool am = Kind == AmOrPm;
            label.Init(this, am);
            if (FirstNumber(i, today) is { } n)
                Show(label, n);

            int start;
            if (am)
                (StartValue, middleV, start) = (0, 30, AddValue * (i + 1));
            else
                (middleV, start) = (45, (AddValue * i) + StartValue);

            // Drag adds to v, so a label starting from 0 lands on start: with the defaults, 1, 21,
            // 41, 61. The third, 4 away from 45, becomes current; on a tie the earlier label
            // stays.
            label.Drag(start);
            if (label.ToMiddle < minToMiddle)
                (CurrentItem, CurrentIndex, minToMiddle) = (label, i, label.ToMiddle);
        }

        if (Kind == AmOrPm && Items.Count >= 2)
        {
            Items[1].txt?.Value = "am";
            Items[0].txt?.Value = "pm";
        }

        // Raised again because FindNearest accepts only a smaller distance; left at the last
        // minimum, it would hold on to the old label.
        minToMiddle = 100;
        if (Items.Count > 0)
            (ItemDown, ItemUp) = (Items[0], GetMaximumItem());
    }

    public UI_Control_ScrollFlow_Item? GetMaximumItem() => Extreme(largest: true);

    public UI_Control_ScrollFlow_Item? GetMinimumItem() => Extreme(largest: false);

    /// <summary>Brings the labels that left the column back at its other end.</summary>
    public void Check(int step)
    {
        moving.Clear();
        if (step > 0 && ItemDown is not null)
        {
            for (int i = Items.Count - 1; i >= 0; i--)
            {
                if (Items[i].v > 95)
                    moving.Add(Items[i]);
            }

            // The label furthest past the end goes first, next to ItemDown, which keeps the order
            // round the drum. With AddValue 20 and ItemDown at 3, labels at 118 and 98 go to -17
            // and -37. Only v changes here; position and visibility follow at the next Drag.
            moving.Sort(static (a, b) => b.v.CompareTo(a.v));
            int next = ItemDown.v;
            foreach (var item in moving)
                item.v = next -= AddValue;
            if (moving.Count > 0)
                (ItemUp, ItemDown) = (GetMaximumItem(), moving[^1]);
        }
        else if (step < 0 && ItemUp is not null)
        {
            foreach (var item in Items)
            {
                if (item.v < -5)
                    moving.Add(item);
            }

            // The mirror case: the lowest label goes first, next to ItemUp. With ItemUp at 83, a
            // label at -7 becomes 103 and shows once dragged down to 100.
            moving.Sort(static (a, b) => a.v.CompareTo(b.v));
            int next = ItemUp.v;
            foreach (var item in moving)
                item.v = next += AddValue;
            if (moving.Count > 0)
                (ItemDown, ItemUp) = (GetMinimumItem(), moving[^1]);
        }

        moving.Clear();
    }

    public void AnimToEnd(int k)
    {
        if (k == 0)
            return;

        (AddV, Vk, Vtotal, _anim) = (k, k > 0 ? AddValue : -AddValue, 0, true);
    }

    public void ToLaster(UI_Control_ScrollFlow_Item item)
    {
        item.v = Items[^1].v + AddValue;
        Items.Remove(item);
        Items.Add(item);
    }

    /// <summary>The nearest label from the middle one whose number reaches the smallest allowed, backward first on a tie.</summary>
    public int getLatestItem()
    {
        int n = Items.Count;
        for (int distance = 0; distance < n; distance++)
        {
            int back = (CurrentIndex - distance + n) % n, forward = (CurrentIndex + distance) % n;
            if (Number(Items[back]) >= currentNum)
                return back;
            if (Number(Items[forward]) >= currentNum)
                return forward;
        }

        return CurrentIndex;
    }

    /// <summary>Destroys the labels, which hang under <see cref="Rect"/>, and leaves the label template for a new build.</summary>
    public void Destroy()
    {
        foreach (var child in (Rect ?? Transform).Children.ToArray())
            Scene.Destroy(child.SceneObject);
        // With Items empty, drags and OnAfterFrame have nothing to move. The built flag stays
        // true, so a new column needs a direct call to Init.
        Items.Clear();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (_anim)
            return;

        // 100 scroll units match Width, so at Width 500 a pointer move of 10 gives 2. Nothing
        // moves yet: OnDrag computes its own v.
        v = (int)(pointer.Delta.Y * 100 / Width);
        Limits();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_anim)
        {
            minToMiddle = 100;
            return;
        }

        v = (int)(pointer.Delta.Y * 100 / Width);
        Limits();
        if ((CanUpDrag && v > 0) || (CanDownDrag && v < 0))
        {
            foreach (var item in Items)
                item.Drag(v);
        }

        // Must follow the move, since it compares the ToMiddle that each label's Drag has just
        // stored.
        FindNearest(narrow: false);
        Check(v);
        minToMiddle = 100;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_anim && Items.Count > 0)
        {
            AddV = middleV - Items[CurrentIndex].v;
            AnimToEnd(AddV);
        }

        var shown = new List<Transform>();
        foreach (var child in (Rect ?? Transform).Children)
        {
            if (child.SceneObject.ActiveSelf)
                shown.Add(child);
        }

        // The middle visible child is the central label because OnAfterFrame keeps the siblings in
        // order of v. It is read at release, before the snap has run; am/pm text does not parse
        // and ends here.
        if (shown.Count == 0 || !int.TryParse(shown[shown.Count / 2].SceneObject.GetComponentInChildren<Text>()?.Value, CultureInfo.InvariantCulture, out int middle))
            return;
        if (Kind == Hour)
            ClockTime.hour = middle;
        else if (Kind == Minute)
            ClockTime.second = middle;
    }

    protected override void OnFirstFrame()
    {
        if (!built)
            Init();
    }

    protected override void OnFrame()
    {
        if (!_anim)
            return;

        int step = (int)(Clock.Delta * _anim_speed * Vk);
        VT = Vtotal + step;
        CurrentV = step;
        // The last step is cut to what remains, so the label lands exactly on the middle: with
        // AddV 7, Vtotal 4 and a step of 4, VT is 8 and only 3 is applied.
        if ((Vk > 0 && VT >= AddV) || (Vk < 0 && VT <= AddV))
        {
            CurrentV = AddV - Vtotal;
            _anim = false;
        }

        foreach (var item in Items)
            item.Drag(CurrentV);
        FindNearest(narrow: Kind is Month or Day);
        Check(CurrentV);
        minToMiddle = 100;
        Vtotal = VT;
    }

    protected override void OnAfterFrame()
    {
        if (Items.Count == 0 || CurrentItem is null)
            return;

        SortValues.Clear();
        SortValues.AddRange(Items);
        SortValues.Sort(static (a, b) => b.v.CompareTo(a.v));
        for (int place = 0; place < SortValues.Count; place++)
        {
            SortValues[place].Transform.SiblingIndex = place;
            if (SortValues[place].txt?.Value == CurrentItem.txt?.Value)
                middleIndex = place;
        }

        if (Kind is not (Minute or Hour or Month or Day or Time))
            return;

        // Numbers fall as v rises. On a month drum with 1 in the middle, the place before it gets
        // 0, wrapped to 12, and the place after gets 2. This also gives labels that Check carried
        // round their new numbers.
        int centre = Number(CurrentItem);
        for (int place = 0; place < SortValues.Count; place++)
            Show(SortValues[place], Wrap(centre + place - middleIndex));
    }

    // The first numbers: the month and the day start from today, and neither is ever 0.
    private int? FirstNumber(int i, DateTime today)
    {
        // Label 3 gets the reference number: 0 for minutes and hours, today's for month and day, 8
        // for time. Minute label 0 works out as -3, wrapped to 57.
        int n;
        switch (Kind)
        {
            case Minute:
                return Wrap(i - 3);
            case Hour:
                n = i - 3;
                // Labels 0 to 2 read 9 to 11, label 3 reads 0, labels 4 to 15 read 1 to 12, and
                // label 16 starts again at 1.
                return n >= 13 ? i - 15 : n < 1 ? (i == 3 ? 0 : i + 9) : n;
            case Month:
                return Wrap(today.Month + i - 3);
            case Day:
                return Wrap(today.Day + i - 3);
            case Time:
                return Wrap(i + 5);
            default:
                return null;
        }
    }

    /// <summary>
    /// Brings a number into its drum's range. Months and days count from 1: wrapping them only below 0, as the drums
    /// once did, offered a month 00 and a day 00.
    /// </summary>
    private int Wrap(int n) => Kind switch
    {
        Minute => n >= 60 ? n - 60 : n < 0 ? n + 60 : n,
        Hour => n >= 13 ? n - 12 : n < 0 ? n + 12 : n,
        Month => n >= 13 ? n - 12 : n < 1 ? n + 12 : n,
        Day => n > ItemCount ? n - ItemCount : n < 1 ? n + ItemCount : n,
        Time => n > ItemCount ? n - ItemCount : n < 0 ? n + ItemCount : n,
        _ => n,
    };

    private static void Show(UI_Control_ScrollFlow_Item item, int n)
    {
        item.SceneObject.Name = n.ToString(CultureInfo.InvariantCulture);
        item.txt?.Value = n.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Reads the number back from the label's text; missing or non-numeric text counts as 0.
    /// </summary>
    private static int Number(UI_Control_ScrollFlow_Item item) =>
        int.TryParse(item.txt?.Value, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private void FindNearest(bool narrow)
    {
        for (int i = 0; i < Items.Count; i++)
        {
            // minToMiddle holds the best distance so far, and callers reset it to 100 afterwards.
            // If no label is nearer, the current one stays; equal distances keep the earlier
            // label.
            if (Items[i].ToMiddle >= minToMiddle)
                continue;

            (CurrentItem, CurrentIndex, minToMiddle) = (Items[i], i, Items[i].ToMiddle);
            if (narrow)
            {
                int n = Items.Count;
                CanDownDrag = currentNum <= Number(Items[(i + 1) % n]);
                CanUpDrag = currentNum <= Number(Items[(i - 1 + n) % n]);
            }
        }
    }

    private void Limits()
    {
        if (Kind != AmOrPm || Items.Count < 2)
        {
            (CanUpDrag, CanDownDrag) = (true, true);
            return;
        }

        // The am/pm pair has stops 16 units either side of its middle, 30. A label at 46 bars
        // upward drags until both are at 44 or below; at 45 the flag keeps its value. The lower
        // stop works the same way with 14 and 16.
        int a = Items[0].v, b = Items[1].v;
        if (a >= 46 || b >= 46)
            CanUpDrag = false;
        else if (a <= 44 && b <= 44)
            CanUpDrag = true;
        if (a <= 14 || b <= 14)
            CanDownDrag = false;
        else if (a >= 16 && b >= 16)
            CanDownDrag = true;
    }

    private UI_Control_ScrollFlow_Item? Extreme(bool largest)
    {
        UI_Control_ScrollFlow_Item? found = null;
        foreach (var item in Items)
        {
            if (found is null || (largest ? item.v >= found.v : item.v <= found.v))
                found = item;
        }

        return found;
    }
}
