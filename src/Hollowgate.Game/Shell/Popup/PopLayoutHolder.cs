namespace Hollowgate.Game.KfFrame.Item;

/// <summary>Carried by a pop-up's content, so that code holding only the content can find its pop-up.</summary>
public sealed class PopLayoutHolder : Component
{
    private PopLayout? _layout;

    public void SetPopLayout(PopLayout? layout) => _layout = layout;

    public PopLayout? GetPopLayout() => _layout;
}
