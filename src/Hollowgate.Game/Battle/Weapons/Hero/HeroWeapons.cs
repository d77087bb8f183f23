namespace Hollowgate.Game;

// Weapons that heroes hold by the id of their equipment; each behaves as its base.
public class WpObj_1010101 : WpObj_1001;

public class WpObj_1010102 : WpObj_1001;

public class WpObj_1010103 : WpObj_1001;

public class WpObj_1010104 : WpObj_1001;

public class WpObj_1010701 : WpObj_Base;

// The heavy blades: attack up by 45 while held, the hand resting in the wind-down.

public class WpObj_1010201 : WpObj_8003;

public class WpObj_1010202 : WpObj_1010201;

public class WpObj_1010203 : WpObj_1010201;

public class WpObj_1010204 : WpObj_1010201;

// The light weapons: attack down by a quarter while held.

public class WpObj_1010301 : WpObj_8002;

public class WpObj_1010302 : WpObj_1010301;

public class WpObj_1010303 : WpObj_1010301;

public class WpObj_1010304 : WpObj_1010301;

public class WpObj_1010501 : WpObj_8002;

public class WpObj_1010601 : WpObj_8002;

// The piercing weapons: attack down by a quarter, shots through enemies.

public class WpObj_1010401 : WpObj_8001;

public class WpObj_1010402 : WpObj_1010401;

public class WpObj_1010403 : WpObj_1010401;

public class WpObj_1010404 : WpObj_1010401;
