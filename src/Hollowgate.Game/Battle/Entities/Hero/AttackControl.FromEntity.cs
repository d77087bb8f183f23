namespace Hollowgate.Game;

// Borrowed: the type of every actor's attack control, which its subclasses create.
public partial class AttackControl;
