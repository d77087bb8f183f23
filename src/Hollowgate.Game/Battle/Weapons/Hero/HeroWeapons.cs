namespace Hollowgate.Game;

// Weapons that heroes hold by the id of their equipment; each behaves as its base.
public class WpObj_1010101 : WpObj_1001;

public class WpObj_1010102 : WpObj_1001;

public class WpObj_1010103 : WpObj_1001;

public class WpObj_1010104 : WpObj_1001;

public class WpObj_1010701 : WpObj_Base;

// TODO: WpObj_8003: WpObj_1010201 to WpObj_1010204 fire as it does. WpObj_8002: WpObj_1010301 to WpObj_1010304, WpObj_1010501
// and WpObj_1010601. WpObj_8001: WpObj_1010401 to WpObj_1010404.
