namespace Hollowgate.Game;

/// <summary>One label of a picker column, placed, sized and faded by its scroll value.</summary>
public sealed class UI_Control_ScrollFlow_Item : Component
{
    public UI_Control_ScrollFlow? parent;
    public UiRect? rect;
    public Text? txt;
    public int v;
    public Vector3 p;
    public int ToMiddle;
    public float sv;
    public Color color;
    public int middleV = 45;

    public void Init(UI_Control_ScrollFlow column, bool isam)
    {
        rect = Transform as UiRect;
        txt = GetComponentInChildren<Text>(includeInactive: true);
        parent = column;
        color = txt?.Color ?? Color.White;
        middleV = isam ? 30 : 45;
    }

    /// <summary>Moves along the column; the label shows only between -10 and 100.</summary>
    public void Drag(int value)
    {
        v += value;
        float s = v / 100f;
        if (parent is not null)
        {
            p = Transform.LocalPosition with { Y = parent.GetPosition(s) };
            Transform.LocalPosition = p;
            txt?.Color = color with { A = parent.GetApa(s) };
            sv = parent.GetScale(s);
            txt?.FontSize = (int)(sv * 55);
        }

        SceneObject.SetActive(v is >= -10 and <= 100);
        ToMiddle = Math.Abs(v - middleV);
    }

    /// <summary>
    /// The hour drum counts 0 to 11, so its 12 reads 0. Only the hour drum: a day or minute drum that turned its
    /// 12 into 0 could never settle on the 12th or on 12 minutes past.
    /// </summary>
    protected override void OnFrame()
    {
        if (txt is { Value: "12" } && parent?.SceneObject.Name == UI_Control_ScrollFlow.Hour)
            (SceneObject.Name, txt.Value) = ("0", "0");
    }
}
