namespace Hollowgate.Engine.Ui;

/// <summary>
/// Draws labels and boxes through <see cref="Gui"/> in every picture, over everything else, for as long as it is enlisted
/// with <see cref="Gui.Enlist"/>. Meant for developers' readouts, which need no template.
/// </summary>
public interface IGuiPass
{
    void OnGui();
}
