namespace Hollowgate.Game;

/// <summary>Marks a component that content places to bring in assets from elsewhere.</summary>
public interface IPrebuildComponent;
