namespace Hollowgate.Server.Storage;

/// <summary>The heroes that a player owns, each with its level and experience.</summary>
internal static class Heroes
{
    public static bool Owns(Session session, long uin, int roleId) =>
        session.Long("SELECT 1 FROM hero WHERE uin = $uin AND role_id = $role", ("$uin", uin), ("$role", roleId)) != null;

    /// <summary>A new hero, at level 1.</summary>
    public static void Grant(Session session, long uin, int roleId) =>
        session.Execute("INSERT INTO hero (uin, role_id, level, exp) VALUES ($uin, $role, 1, 0)", ("$uin", uin), ("$role", roleId));

    /// <summary>Every hero that the player owns, by id.</summary>
    public static List<(int RoleId, int Level, int Exp)> All(Session session, long uin) => session.Rows(
        "SELECT role_id, level, exp FROM hero WHERE uin = $uin ORDER BY role_id",
        row => (row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)), ("$uin", uin));
}
