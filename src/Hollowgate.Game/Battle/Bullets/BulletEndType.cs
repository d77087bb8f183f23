namespace Hollowgate.Game;

/// <summary>Where one of the hero's drag-marked bullets ended.</summary>
public enum BulletEndType
{
    Body = 0,
    Wall = 1,
}
