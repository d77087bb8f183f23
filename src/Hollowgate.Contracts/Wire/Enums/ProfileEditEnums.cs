/*
 * Numbers the newbie and feedback types; an unset feedback type, 0, has no name.
 */
namespace Hollowgate.Contracts.GameClient;

public enum E_NEWBIE_TYPE
{
    E_NEWBIE_TYPE_MAIN = 0,
    E_NEWBIE_TYPE_MAXT = 5,
}

public enum E_FEED_BACK_TYPE
{
    E_FEED_BACK_TYPE_BUG = 1,
    E_FEED_BACK_TYPE_CHARGE = 2,
    E_FEED_BACK_TYPE_RECOMMAND = 3,
    E_FEED_BACK_TYPE_OTHER = 4,
}
