namespace Hollowgate.Game.KfFrame.Extensions.GameDebug;

/// <summary>The templates that the debug menu copies for the items that code adds.</summary>
public sealed class ItemPrefabs : Component
{
    /// <summary>A button with a child text.</summary>
    public Button button = null!;

    /// <summary>A toggle with a child text.</summary>
    public Toggle toggle = null!;

    /// <summary>A toggle with a child text and a child "itemsContainer" that holds the menu's items.</summary>
    public Toggle menu = null!;

    /// <summary>A dropdown with a caption text.</summary>
    public Dropdown dropdown = null!;

    /// <summary>An image with a child text.</summary>
    public Image info = null!;
}
