namespace Hollowgate.Game;

/// <summary>The click sound of a button: each value is a row of the sound table.</summary>
public enum SoundButtonType
{
    eNone = 0,
    eButton_Big = 1001,
    eButton_Small = 1000001,
    eButton_MainPageTurn = 1101,
    eButton_PopUI = 1000013,
    eButton_StartGame = 1000002,
    eButton_ClickTab = 1000015,
}
