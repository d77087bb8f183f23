namespace Hollowgate.Engine.Ui;

/// <summary>
/// A component told when a canvas group on its object or above it changes what it leaves the object: turned on or off,
/// or given another opacity, interaction or hit rule. It hears only while it is listed with <see cref="CanvasGroup.Listen"/>.
/// </summary>
public interface ICanvasGroupListener
{
    void OnCanvasGroupChanged();
}
