/*
 * Checks 200 minted names and 200 minted passwords against generated patterns and for repeats,
 * then hashes one password twice and tries the results against right and wrong inputs. Both tests
 * call the security classes directly, with a SecureRandom of their own and no server.
 */
using System.Text.RegularExpressions;
using Hollowgate.Server.Security;

namespace Hollowgate.Server.Tests;

/// <summary>What a one-key account is handed and what the database keeps of a password.</summary>
public sealed partial class SecretTests
{
    [Fact]
    public void A_minted_name_and_password_have_the_length_and_letters_that_the_game_accepts_and_each_is_new()
    {
        var random = new SecureRandom();
        var names = Enumerable.Range(0, 200).Select(_ => Secrets.UserName(random)).ToList();
        var passwords = Enumerable.Range(0, 200).Select(_ => Secrets.Password(random)).ToList();
        Assert.All(names, name => Assert.Matches(Name(), name));
        Assert.All(passwords, password => Assert.Matches(Password(), password));
        Assert.Equal(200, names.Distinct().Count());
        Assert.Equal(200, passwords.Distinct().Count());
    }

    [Fact]
    public void The_same_password_is_kept_under_a_salt_of_its_own_each_time_and_only_it_matches()
    {
        var random = new SecureRandom();
        var (first, firstSalt) = PasswordHash.Create("typed1", 1000, random);
        var (second, secondSalt) = PasswordHash.Create("typed1", 1000, random);
        Assert.NotEqual(firstSalt, secondSalt);
        Assert.NotEqual(first, second);
        Assert.True(PasswordHash.Matches("typed1", first, firstSalt, 1000));
        Assert.True(PasswordHash.Matches("typed1", second, secondSalt, 1000));
        // One input is wrong at a time: first the password, then the salt, which belongs to the
        // other hash of the same password.
        Assert.False(PasswordHash.Matches("typed2", first, firstSalt, 1000));
        Assert.False(PasswordHash.Matches("typed1", first, secondSalt, 1000));
    }

    /// <summary>
    /// Ten characters in all, the first a lower-case letter, never a digit.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]{9}$")]
    private static partial Regex Name();

    /// <summary>
    /// Exactly twelve letters or digits, in either case.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9]{12}$")]
    private static partial Regex Password();
}
