namespace Hollowgate.Engine.Ui;

/// <summary>The two weights of the game's lettering: SemiBold for body text, ExtraBold for headings and numbers.</summary>
public enum Font
{
    SemiBold,
    ExtraBold,
}
