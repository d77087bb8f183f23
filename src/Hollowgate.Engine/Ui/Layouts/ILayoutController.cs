namespace Hollowgate.Engine.Ui;

/// <summary>A component that moves or sizes rectangles when a layout is rebuilt: first for widths, then for heights.</summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}

/// <summary>Sizes its own rectangle.</summary>
public interface ISelfLayout : ILayoutController;

/// <summary>Places its children, and so is rebuilt when one of them changes.</summary>
public interface IChildLayout : ILayoutController;
