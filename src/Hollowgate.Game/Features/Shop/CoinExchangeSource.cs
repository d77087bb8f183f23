namespace Hollowgate.Game;

/// <summary>What gold is being bought for.</summary>
public enum CoinExchangeSource
{
    EKEY,
    EEQUIP_UPGRADE,
    ETALENT,
    EBLACK_SHOP,
    EFIRST_SHOP,
}
