/*
 * Checks that preferences are stored encrypted under a digest of their key, read back by type, and
 * fall back to the caller's default when damaged. Most tests write through PlayerPrefsEncrypt and
 * then look at, or replace, the raw entry in Preferences. The last one hands a stored value to the
 * openssl program, so the format is checked by something other than the code that wrote it.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Hollowgate.Game.Tests;

public sealed class PreferenceTests : GameTest
{
    /// <summary>
    /// Builds the storage name as the lowercase hex MD5 of the key's UTF-8 bytes and returns the
    /// raw text, still encrypted.
    /// </summary>
    private static string Stored(string key) =>
        Preferences.GetString(Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(key))));

    /// <summary>
    /// Lengths are in base64 characters: one 16-byte block gives 24 and two give 44. Sixteen
    /// letters still fit one block, so no extra padding block is added, while the seventeenth opens
    /// a second. The two Chinese characters are 6 bytes in UTF-8 and fill one block. An empty value
    /// is stored as empty text.
    /// </summary>
    [Theory]
    [InlineData("", 0), InlineData("0123456789abcdef", 24), InlineData("0123456789abcdefg", 44), InlineData("声音", 24)]
    public void A_value_is_stored_under_its_keys_digest_in_whole_blocks_and_reads_back(string value, int stored)
    {
        PlayerPrefsEncrypt.SetString("Sound", value);

        Assert.Equal(stored, Stored("Sound").Length);
        Assert.Equal(value, PlayerPrefsEncrypt.GetString("Sound", "?"));
    }

    [Fact]
    public void Typed_values_read_back_and_a_text_that_is_no_number_reads_as_zero()
    {
        PlayerPrefsEncrypt.SetBool("Music", true);
        PlayerPrefsEncrypt.SetFloat("f", 1.5f);
        // "many" exists but does not parse, so GetInt gives 0 and ignores the default 7. The
        // default is used for the key that was never stored.
        PlayerPrefsEncrypt.SetString("n", "many");

        Assert.Equal((true, 1.5f, 0, 7), (PlayerPrefsEncrypt.GetBool("Music"), PlayerPrefsEncrypt.GetFloat("f"),
            PlayerPrefsEncrypt.GetInt("n", 7), PlayerPrefsEncrypt.GetInt("missing", 7)));
    }

    /// <summary>
    /// The first value is not base64, and the second decodes to 3 bytes, less than one cipher
    /// block.
    /// </summary>
    [Theory]
    [InlineData("not base64!"), InlineData("AAAA"), InlineData("//////////////////////8=")]
    public void A_damaged_value_gives_the_default(string damaged)
    {
        PlayerPrefsEncrypt.SetInt("CurLang", 1);
        Preferences.SetString(Convert.ToHexStringLower(MD5.HashData("CurLang"u8)), damaged);

        Assert.Equal(42, PlayerPrefsEncrypt.GetInt("CurLang", 42));
    }

    [Fact]
    public void A_counter_is_stored_only_when_flushed()
    {
        // set_value changes only the counter in memory. The store, under "PlayerPrefsMgr_" plus
        // the name, sees the 5 after flush, and a new PrefDataInt then reads it from there.
        var counter = PlayerPrefsMgr.Instance.gametime;
        counter.set_value(5);
        Assert.Equal(0, PlayerPrefsEncrypt.GetInt("PlayerPrefsMgr_gametime"));

        counter.flush();
        Assert.Equal(5, new PrefDataInt("gametime").get_value());
    }

    [Fact]
    [Trait("Clock", "Real")]
    public void Openssl_deciphers_a_stored_value_with_the_installations_key()
    {
        Assert.SkipWhen(!File.Exists("/usr/bin/openssl"), "openssl is not installed.");
        PlayerPrefsEncrypt.SetString("kfrn_vqe_login_account0", "wren");

        var start = new ProcessStartInfo("openssl")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The key is the UTF-8 bytes of the key text, but the IV is the first 16 bytes of a base64
        // value. With -nopad openssl leaves the padding in place, which is why zero characters are
        // trimmed from the result below.
        foreach (var argument in (string[])["enc", "-d", "-aes-256-cbc", "-nopad", "-a", "-A",
                     "-K", Convert.ToHexString(Encoding.UTF8.GetBytes(SecretKeys.PreferenceKey)),
                     "-iv", Convert.ToHexString(Convert.FromBase64String(SecretKeys.PreferenceIv)[..16])])
            start.ArgumentList.Add(argument);

        using var openssl = Process.Start(start)!;
        openssl.StandardInput.Write(Stored("kfrn_vqe_login_account0"));
        // openssl reads until its input ends, so ReadToEnd below would wait for ever if this
        // stayed open.
        openssl.StandardInput.Close();
        var plain = openssl.StandardOutput.ReadToEnd();
        Assert.True(openssl.WaitForExit(TimeSpan.FromSeconds(30)), "openssl hung");

        Assert.Equal(0, openssl.ExitCode);
        Assert.Equal("wren", plain.TrimEnd('\0'));
    }
}
