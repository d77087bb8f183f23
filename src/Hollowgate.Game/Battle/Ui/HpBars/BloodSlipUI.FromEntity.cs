namespace Hollowgate.Game;

// Borrowed: the type of an actor's HP bar.
public partial class BloodSlipUI : Component;
