namespace Hollowgate.Game;

/// <summary>The store items' buttons: each needs the connection, and is hooked once.</summary>
public static class StoreButtons
{
    public static void Hook(ButtonEvent? button, Action press)
    {
        if (button is null || button.onClick is not null)
            return;

        button.SetDepondNet(true);
        button.onClick = press;
    }
}
