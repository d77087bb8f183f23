namespace Hollowgate.Game;

// Fixed fans and rings that other weapons build on.

/// <summary>Only a base: without the weapon prefix no id selects it by itself.</summary>
public class Weapon_1058() : FanWeapon(3, -45f, 45f);

public class WpObj_1004() : FanWeapon(3, -45f, 45f);

public class WpObj_1005() : FanWeapon(4, 0f, 90f);

public class WpObj_1010() : FanWeapon(5, -60f, 30f);

public class WpObj_1011() : FanWeapon(8, 0f, 45f);

public class WpObj_10140502() : FanWeapon(8, 0f, 45f);

/// <summary>The standard volley.</summary>
public class WpObj_1013 : WpObj_Base;
