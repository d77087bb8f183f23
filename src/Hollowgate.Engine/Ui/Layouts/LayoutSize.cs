namespace Hollowgate.Engine.Ui;

/// <summary>What a rectangle asks of a layout along one axis. A negative value leaves the answer to other components.</summary>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible = -1);
