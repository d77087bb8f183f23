using System.Security.Cryptography;

namespace Hollowgate.Game;

/// <summary>The cipher pair of the save files, which is switched off, and a maker of RSA key pairs.</summary>
public static class EncryptRSA
{
    /// <summary>AES, with key and vector both derived from the password.</summary>
    public static string Encrypt_UTF8(string text, string password) => EncryptCommonFun.AesStr(text, password, password);

    /// <summary>AES too, in spite of its name.</summary>
    /// <exception cref="CryptographicException">Another password, or a damaged text.</exception>
    /// <exception cref="FormatException">The text is no Base64.</exception>
    public static string DesDecrypt(string text, string password) => EncryptCommonFun.UnAesStr(text, password, password);

    /// <summary>A new pair of the platform's default size, in XML form.</summary>
    public static void RSAGenerateKey(out string privateKey, out string publicKey)
    {
        using var rsa = RSA.Create();
        privateKey = rsa.ToXmlString(includePrivateParameters: true);
        publicKey = rsa.ToXmlString(includePrivateParameters: false);
    }
}
