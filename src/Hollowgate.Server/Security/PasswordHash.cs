using System.Security.Cryptography;
using System.Text;

namespace Hollowgate.Server.Security;

/// <summary>Salted PBKDF2 over SHA-256. The cost is stored with each hash, so that it can rise without a reset.</summary>
internal static class PasswordHash
{
    private const int SaltSize = 16;
    private const int HashSize = 32;

    public static (byte[] Hash, byte[] Salt) Create(string password, int iterations, IRandomSource random)
    {
        var salt = new byte[SaltSize];
        random.Fill(salt);
        return (Derive(password, salt, iterations), salt);
    }

    public static bool Matches(string password, byte[] hash, byte[] salt, int iterations) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashSize);
}
