/*
 * Fixes shared strings and effect row numbers at compile time, with nested classes for tags,
 * effects and login preferences; it holds no state and needs no order of calls.
 */
namespace Hollowgate.Game;

/// <summary>Words on which code, tables and saved preferences agree.</summary>
public static partial class CommonStrings
{
    public const string MoveJoy = "MoveJoy";
    public const string AttackJoy = "AttackJoy";
    public const string WeaponClass = "Weapon";
    public const string BulletClass = "Bullet";
    /// <summary>
    /// The value does not follow the name: look for EntityMove when tracing its uses in data.
    /// </summary>
    public const string BossMoveClass = "EntityMove";
    public const string BabyAttribute = "Baby:";
    /// <summary>
    /// Ends with the whole of BabyAttribute, so only a match from the start tells the two apart.
    /// </summary>
    public const string EquipBabyAttribute = "EquipBaby:";
    public const string LevelUpAttribute = "LevelUp:";
    public const string BulletPrefix = "Resource/CreateBullet/CreateBullet_";

    public static class Tags
    {
        public const string Map_Door = "Map_Door";
    }

    /// <summary>Rows of the effect table.</summary>
    public static class Effect
    {
        public const int CallID = 3100008;
        public const int DivideID = 3100009;
        public const int DefenceWave = 3100023;
    }

    /// <summary>Preference keys of the saved accounts.</summary>
    public static class Login
    {
        /// <summary>
        /// Changing a value leaves entries saved under the old key unread. The last two keys have
        /// no login_ part, so that prefix does not cover the group.
        /// </summary>
        public const string sLogin_account = "kfrn_vqe_login_account";
        public const string sLogin_pwd = "kfrn_vqe_login_pwd";
        public const string sLogin_time = "kfrn_vqe_login_time";
        public const string sLogin_IsPhoneNumber = "kfrn_vqe_login_isphonenumber";
        public const string sLogin_account_number = "kfrn_vqe_account_number";
        public const string sLogin_zone_id = "kfrn_vqe_zone_id";
    }
}
