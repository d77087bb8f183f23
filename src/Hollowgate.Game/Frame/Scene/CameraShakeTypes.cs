/*
 * Names the shakes for which CommonGameObj.CameraShake picks a camera clip.
 */
namespace Hollowgate.Game;

public enum CameraShakeTypes
{
    Crit,
    BridgeDown,
    FirstDrop,
    EquipDrop,
}
