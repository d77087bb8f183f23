/*
 * Gives a TProperty its sign, which PieceProperties.Signed applies to the amount; EQUAL, the
 * default, yields 0.
 */
namespace Hollowgate.Contracts.GameClient;

public enum E_PROPERTIES_OPER
{
    E_PROPERTIES_OPER_EQUAL = 0,
    E_PROPERTIES_OPER_ADD = 1,
    E_PROPERTIES_OPER_DEL = 2,
}
