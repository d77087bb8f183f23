namespace Hollowgate.Engine.Ui;

/// <summary>Clips to its upright rectangle, at no cost. It needs no graphic.</summary>
public class RectMask : Clipper;
