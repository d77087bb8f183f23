namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>An item that the debug menu holds as a template and copies at every opening, under its menu path.</summary>
public abstract class BuiltinItem : KfBehaviour
{
    /// <summary>Menu name, '/', item name; or the item name alone for a top-level item.</summary>
    public string path = "";

    /// <summary>The text that carries the item's label.</summary>
    public abstract Text? getTextComponent();
}
