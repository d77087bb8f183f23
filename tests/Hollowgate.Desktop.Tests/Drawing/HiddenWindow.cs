namespace Hollowgate.Desktop.Tests.Drawing;

/// <summary>Tests that draw in a hidden window of their own take turns: the window system serves one at a time.</summary>
[CollectionDefinition(Collection)]
public sealed class HiddenWindow
{
    public const string Collection = "hidden window";
}
