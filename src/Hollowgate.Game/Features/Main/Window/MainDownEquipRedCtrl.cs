namespace Hollowgate.Game;

/// <summary>Marks the tab bar's equipment red point; it has no behaviour of its own.</summary>
public sealed class MainDownEquipRedCtrl : Component;
