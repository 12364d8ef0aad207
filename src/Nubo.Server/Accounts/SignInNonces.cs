using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;

namespace Nubo.Server.Accounts;

/// <summary>
/// The nonces of provider sign-ins under way. A nonce carries its own expiry and is signed with a key that this run of the server made,
/// so that giving one out stores nothing, and nobody who asks for nonces can use up room that others need. Only a nonce that comes
/// back in a token verified with its provider is remembered, until it expires, so that it is taken once. A restart forgets the key,
/// which only means that the sign-ins under way start again.
/// </summary>
sealed class SignInNonces(TimeProvider time)
{
    /// <summary>Time to sign in at the provider, second factor included.</summary>
    static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(15);

    const int ExpirySize = sizeof(long);
    const int RandomSize = 16;
    const int SignedSize = ExpirySize + RandomSize;
    const int Size = SignedSize + HMACSHA256.HashSizeInBytes;

    readonly byte[] key = RandomNumberGenerator.GetBytes(32);
    readonly HashSet<string> taken = [];
    readonly PriorityQueue<string, DateTimeOffset> takenByExpiry = new();

    public string Issue()
    {
        Span<byte> nonce = stackalloc byte[Size];
        BinaryPrimitives.WriteInt64BigEndian(nonce, (time.GetUtcNow() + Lifetime).ToUnixTimeMilliseconds());
        RandomNumberGenerator.Fill(nonce[ExpirySize..SignedSize]);
        HMACSHA256.HashData(key, nonce[..SignedSize], nonce[SignedSize..]);
        return Base64Url.EncodeToString(nonce);
    }

    /// <summary>Whether the nonce was given out by this server, is still open, and no token has used it. It is used from now on.</summary>
    public bool TryTake(string? nonce)
    {
        var now = time.GetUtcNow();
        if (Read(nonce) is not ({ } signed, var expires) || expires <= now)
            return false;
        lock (taken)
        {
            while (takenByExpiry.TryPeek(out _, out var oldExpiry) && oldExpiry <= now)
                taken.Remove(takenByExpiry.Dequeue());
            if (!taken.Add(signed))
                return false;
            takenByExpiry.Enqueue(signed, expires);
            return true;
        }
    }

    /// <summary>What a nonce that this server signed says. Its signed part is compared as bytes, which texts encode in more ways.</summary>
    (string Signed, DateTimeOffset Expires)? Read(string? nonce)
    {
        if (nonce is not { Length: <= 2 * Size } || !Base64Url.IsValid(nonce, out var length) || length != Size)
            return null;
        Span<byte> bytes = stackalloc byte[Size];
        Base64Url.DecodeFromChars(nonce, bytes);
        Span<byte> signature = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(key, bytes[..SignedSize], signature);
        if (!CryptographicOperations.FixedTimeEquals(signature, bytes[SignedSize..]))
            return null;
        var expires = DateTimeOffset.FromUnixTimeMilliseconds(BinaryPrimitives.ReadInt64BigEndian(bytes));
        return (Convert.ToHexString(bytes[..SignedSize]), expires);
    }
}
