namespace Hollowgate.Engine.Ui;

/// <summary>A component whose coming and going changes a layout.</summary>
public abstract class LayoutComponent : UiComponent
{
    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
