namespace Hollowgate.Game;

/// <summary>Marks the hint without a mask that the guide puts on a button; its object is the hint.</summary>
public sealed class GuideNoMaskCtrl : Component;
