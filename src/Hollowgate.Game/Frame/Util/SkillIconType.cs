/*
 * GetSkillIconPath maps each to a background path, 0 to none.
 */
namespace Hollowgate.Game;

public enum SkillIconType
{
    Role = 1,
    Normal = 2,
    Recover = 3,
}
