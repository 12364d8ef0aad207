using System.Security.Cryptography;
using System.Text;

namespace Nubo.Server.Accounts;

/// <summary>Encrypts short texts with AES-GCM under a key kept in a file, so that the database alone gives nothing away.</summary>
sealed class SecretBox(string keyFile, ILogger log)
{
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeaderSize = NonceSize + TagSize;

    readonly Lazy<byte[]> key = new(() =>
    {
        if (!File.Exists(keyFile))
            PrivateFiles.Create(keyFile, file => file.Write(RandomNumberGenerator.GetBytes(32)));
        return File.ReadAllBytes(keyFile);
    });

    /// <summary>The result opens only for the same <paramref name="owner"/>, so rows cannot be swapped.</summary>
    public byte[] Seal(string text, string owner)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var box = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(..NonceSize));
        using var aes = new AesGcm(key.Value, TagSize);
        var tag = box.AsSpan(NonceSize..HeaderSize);
        aes.Encrypt(box.AsSpan(..NonceSize), plain, box.AsSpan(HeaderSize..), tag, Encoding.UTF8.GetBytes(owner));
        return box;
    }

    /// <summary>Null when it was sealed under another key.</summary>
    public string? Open(byte[] box, string owner)
    {
        var plain = new byte[box.Length - HeaderSize];
        using var aes = new AesGcm(key.Value, TagSize);
        try
        {
            aes.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain, Encoding.UTF8.GetBytes(owner));
            return Encoding.UTF8.GetString(plain);
        }
        catch (AuthenticationTagMismatchException)
        {
            log.LogWarning("A kid's password was encrypted with another key than the one in {KeyFile}", keyFile);
            return null;
        }
    }
}
