using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Hollowgate.Game;

/// <summary>
/// Text-in, text-out wrappers of the standard digests and ciphers. Digests are upper-case hex; a cipher that fails throws,
/// apart from the byte ciphers, which answer null.
/// </summary>
public static class EncryptCommonFun
{
    private const int DerivedKeyLength = 16;
    private const int DesKeyLength = 8;
    private const int AesByteKeyLength = 32;
    private const int AesByteIvLength = 16;
    private const string HexPair = "{0:X2}";

    /// <summary>In XML form. This installation's own pair, kept with its other keys.</summary>
    public static string PublicRsaKey => SecretKeys.PublicRsaKey;

    public static string PrivateRsaKey => SecretKeys.PrivateRsaKey;

    public static bool IsEmpty(string? value) => string.IsNullOrEmpty(value);

    public static string? Md532(string? source) => IsEmpty(source) ? null : HashAlgorithmBase(MD5.Create(), source!, Encoding.UTF8);

    public static string? Md532Salt(string? source, string? salt) =>
        IsEmpty(salt) ? Md532(source) : Md532(source + "『" + salt + "』");

    public static string? Sha1(string? source) => IsEmpty(source) ? null : HashAlgorithmBase(SHA1.Create(), source!, Encoding.UTF8);

    public static string? Sha256(string? source) =>
        IsEmpty(source) ? null : HashAlgorithmBase(SHA256.Create(), source!, Encoding.UTF8);

    public static string? Sha512(string? source) =>
        IsEmpty(source) ? null : HashAlgorithmBase(SHA512.Create(), source!, Encoding.UTF8);

    public static string? HmacSha1(string? source, string keyVal) => Hmac(source, keyVal, key => new HMACSHA1(key));

    public static string? HmacSha256(string? source, string keyVal) => Hmac(source, keyVal, key => new HMACSHA256(key));

    public static string? HmacSha384(string? source, string keyVal) => Hmac(source, keyVal, key => new HMACSHA384(key));

    public static string? HmacSha512(string? source, string keyVal) => Hmac(source, keyVal, key => new HMACSHA512(key));

    public static string? HmacMd5(string? source, string keyVal) => Hmac(source, keyVal, key => new HMACMD5(key));

    /// <summary>The platform has no RIPEMD-160, so this gives no digest.</summary>
    public static string? HmacRipeMd160(string? source, string keyVal) => IsEmpty(source) ? null : "";

    /// <summary>AES-128-CBC under keys derived from the texts; Base64.</summary>
    /// <exception cref="CryptographicException">A key text under 10 bytes, or the cipher failed.</exception>
    public static string AesStr(string source, string keyVal, string ivVal)
    {
        using var aes = NewAes(keyVal, ivVal);
        var plain = Encoding.UTF8.GetBytes(source);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
    }

    /// <exception cref="CryptographicException">A wrong key, a short key text or a damaged text.</exception>
    /// <exception cref="FormatException">The text is no Base64.</exception>
    public static string UnAesStr(string source, string keyVal, string ivVal)
    {
        using var aes = NewAes(keyVal, ivVal);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(source), aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>AES-256-CBC with the texts' bytes as key and vector, padded with spaces; null on any failure.</summary>
    public static byte[]? AesByte(byte[] data, string keyVal, string ivVal) =>
        TryBytes(() => NewByteAes(keyVal, ivVal), (aes, iv) => aes.EncryptCbc(data, iv, PaddingMode.PKCS7));

    public static byte[]? UnAesByte(byte[] data, string keyVal, string ivVal) =>
        TryBytes(() => NewByteAes(keyVal, ivVal), (aes, iv) => aes.DecryptCbc(data, iv, PaddingMode.PKCS7));

    /// <summary>DES-CBC; hex pairs joined by "-".</summary>
    /// <exception cref="CryptographicException">A key or vector under 8 characters, or the cipher failed.</exception>
    public static string Des(string source, string keyVal, string ivVal) => Failing("转换出错！", () =>
    {
        using var des = NewDes(keyVal, out var iv, ivVal);
        return BitConverter.ToString(des.EncryptCbc(Encoding.UTF8.GetBytes(source), iv, PaddingMode.PKCS7));
    });

    /// <inheritdoc cref="Des"/>
    public static string UnDes(string source, string keyVal, string ivVal) => Failing("解密出错！", () =>
    {
        using var des = NewDes(keyVal, out var iv, ivVal);
        var bytes = source.Split('-').Select(pair => byte.Parse(pair, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
        return Encoding.UTF8.GetString(des.DecryptCbc(bytes, iv, PaddingMode.PKCS7));
    });

    /// <summary>Two-key triple DES, ECB, under the key derived from the text; hex.</summary>
    /// <exception cref="CryptographicException">A short key text, or the cipher failed.</exception>
    public static string Des3(string source, string keyVal) => Failing("TripleDES加密出现错误", () =>
    {
        using var des = NewTripleDes(keyVal);
        return Bytes2Str(des.EncryptEcb(Encoding.UTF8.GetBytes(source), PaddingMode.PKCS7), HexPair);
    });

    /// <inheritdoc cref="Des3"/>
    public static string UnDes3(string source, string keyVal) => Failing("TripleDES解密出现错误", () =>
    {
        using var des = NewTripleDes(keyVal);
        return Encoding.UTF8.GetString(des.DecryptEcb(Str2Bytes(source), PaddingMode.PKCS7));
    });

    /// <summary>RSA with OAEP (SHA-1) under the public key; Base64.</summary>
    public static string Rsa(string source)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(PublicRsaKey);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(source), RSAEncryptionPadding.OaepSHA1));
    }

    public static string UnRsa(string source)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(PrivateRsaKey);
        return Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(source), RSAEncryptionPadding.OaepSHA1));
    }

    public static string Base64(string source) => Convert.ToBase64String(Encoding.UTF8.GetBytes(source));

    /// <exception cref="FormatException">The text is no Base64.</exception>
    public static string UnBase64(string source) => Encoding.UTF8.GetString(Convert.FromBase64String(source));

    /// <summary>Hex pairs, spaces ignored, either case.</summary>
    /// <exception cref="FormatException">A lone digit at the end, or a pair that is no hex.</exception>
    public static byte[] Str2Bytes(string source)
    {
        var hex = source.Replace(" ", "", StringComparison.Ordinal);
        if (hex.Length % 2 != 0)
            throw new FormatException("A hex text needs an even number of digits.");

        return Convert.FromHexString(hex);
    }

    public static string Bytes2Str(byte[] source, string formatStr)
    {
        var text = new StringBuilder(source.Length * 2);
        foreach (var value in source)
            text.AppendFormat(CultureInfo.InvariantCulture, formatStr, value);

        return text.ToString();
    }

    /// <summary>The 16-byte key of a text: the first 16 characters of its Base64, upper-cased.</summary>
    /// <exception cref="CryptographicException">The text has fewer than 10 bytes.</exception>
    public static byte[] FormatByte(string strVal, Encoding encoding)
    {
        var base64 = Convert.ToBase64String(encoding.GetBytes(strVal));
        if (base64.Length < DerivedKeyLength)
            throw new CryptographicException("A key text needs at least 10 bytes.");

        return encoding.GetBytes(base64[..DerivedKeyLength].ToUpperInvariant());
    }

    public static string HashAlgorithmBase(HashAlgorithm hashAlgorithmObj, string source, Encoding encoding)
    {
        using (hashAlgorithmObj)
            return Bytes2Str(hashAlgorithmObj.ComputeHash(encoding.GetBytes(source)), HexPair);
    }

    private static string? Hmac(string? source, string keyVal, Func<byte[], HMAC> create)
    {
        if (IsEmpty(source))
            return null;

        using var hmac = create(Encoding.UTF8.GetBytes(keyVal));
        return Bytes2Str(hmac.ComputeHash(Encoding.UTF8.GetBytes(source!)), HexPair);
    }

    private static Aes NewAes(string keyVal, string ivVal)
    {
        var aes = Aes.Create();
        aes.Key = FormatByte(keyVal, Encoding.UTF8);
        aes.IV = FormatByte(ivVal, Encoding.UTF8);
        return aes;
    }

    private static (Aes Aes, byte[] Iv) NewByteAes(string keyVal, string ivVal)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(keyVal.PadRight(AesByteKeyLength))[..AesByteKeyLength];
        return (aes, Encoding.UTF8.GetBytes(ivVal.PadRight(AesByteIvLength))[..AesByteIvLength]);
    }

    private static byte[]? TryBytes(Func<(Aes Aes, byte[] Iv)> create, Func<Aes, byte[], byte[]> run)
    {
        try
        {
            var (aes, iv) = create();
            using (aes)
                return run(aes, iv);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    private static DES NewDes(string keyVal, out byte[] iv, string ivVal)
    {
        var des = DES.Create();
        try
        {
            des.Key = DesBytes(keyVal);
            iv = DesBytes(ivVal);
            des.IV = iv;
            return des;
        }
        catch
        {
            des.Dispose();
            throw;
        }
    }

    private static byte[] DesBytes(string text) => Encoding.ASCII.GetBytes(text.Length > DesKeyLength ? text[..DesKeyLength] : text);

    private static TripleDES NewTripleDes(string keyVal)
    {
        // Two keys are three with the first used again, which every platform accepts.
        var key = FormatByte(keyVal, Encoding.UTF8);
        var des = TripleDES.Create();
        des.Key = [.. key, .. key[..DesKeyLength]];
        return des;
    }

    // These once answered a fixed text in place of the result; a failure is a failure, under that text.
    private static string Failing(string what, Func<string> run)
    {
        try
        {
            return run();
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or FormatException or OverflowException)
        {
            throw new CryptographicException(what, e);
        }
    }
}
