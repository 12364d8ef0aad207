using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Nubo.Server.Accounts;

static class Tokens
{
    // People copy player ids by hand as referral codes, so there is no 0, O, 1 or I.
    const string IdAlphabet = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";

    public static string NewId() => RandomNumberGenerator.GetString(IdAlphabet, 16);

    /// <summary>A secret for a sign-in, a ticket or a mailed link. Store only its <see cref="Hash"/>.</summary>
    public static string NewSecret() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool AreEqual(string one, string other) => CryptographicOperations.FixedTimeEquals(Hash(one), Hash(other));
}
