namespace Hollowgate.Game;

// Borrowed: the type of an actor's weapon behaviour.
public partial class WpObj_Base;
