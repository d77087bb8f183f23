namespace Hollowgate.Game.KfFrame.Item;

/// <summary>The base of scripts on a pop-up's content; see <see cref="PopLayout.AddScript{T}"/>.</summary>
public class PopLayoutBehaviour : TKUIBehaviour
{
    protected PopLayout? layout;

    public void SetLayout(PopLayout? popLayout) => layout = popLayout;

    public void Dispose() => layout?.dispose();
}
