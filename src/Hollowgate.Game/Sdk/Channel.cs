namespace Hollowgate.Game;

/// <summary>Whom a build is published through. Any other value counts as <see cref="eDefault"/>.</summary>
public enum Channel
{
    /// <summary>Our own accounts, purchases with the game's currency only, no adverts and no tracking.</summary>
    eDefault = 0,
    ePelmarFacebook = 1,
    ePelmarGoogle = 2,
    eRZ = 3,
}

public enum AppStoreLoginType
{
    QQ = 1,
    Wechat = 2,
}
