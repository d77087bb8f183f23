namespace Hollowgate.Game;

/// <summary>Marks what <see cref="Services"/> can hold.</summary>
public interface IService;
