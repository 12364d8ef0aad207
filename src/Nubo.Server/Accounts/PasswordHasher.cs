using System.Globalization;
using System.Security.Cryptography;

namespace Nubo.Server.Accounts;

/// <summary>Hashes are stored as <c>pbkdf2-sha512$rounds$salt$hash</c>, so raising the rounds leaves older ones valid.</summary>
sealed class PasswordHasher(int rounds)
{
    const string Scheme = "pbkdf2-sha512";

    /// <summary>Refuses a password that is too short. Slow on purpose: never call it inside a write.</summary>
    public string Hash(string password)
    {
        Check(password);
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{Scheme}${rounds}${Convert.ToBase64String(salt)}${Convert.ToBase64String(Derive(password, salt, rounds))}";
    }

    public static void Check(string password)
    {
        if (password.Length is < 6 or > 1000)
            throw new Refusal(ErrorCode.InvalidPassword, "A password needs 6 to 1000 characters.");
    }

    public static bool Verify(string password, string? stored) =>
        stored?.Split('$') is [Scheme, var rounds, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromBase64String(salt), int.Parse(rounds, CultureInfo.InvariantCulture)),
            Convert.FromBase64String(hash));

    static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA512, 64);
}
