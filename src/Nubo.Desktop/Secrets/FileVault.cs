/*
 * Keeps one block of bytes encrypted with AES-GCM, stored as nonce, tag and ciphertext in that
 * order. Read and Write must agree on this layout, and both get the key from Key, which creates it
 * when none is stored.
 */
using System.Security.Cryptography;

namespace Nubo.Desktop;

/// <summary>For systems without a keyring: an encrypted file with its key in a second one, both readable by their owner only.</summary>
sealed class FileVault(DataFolder folder)
{
    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    const int HeaderSize = NonceSize + TagSize;

    readonly string path = folder["secrets.bin"];
    readonly string keyPath = folder["secrets.key"];

    public bool Exists => File.Exists(path);

    /// <summary>
    /// Gives an empty array when nothing is stored; a file that is too short or fails the tag check
    /// throws.
    /// </summary>
    public byte[] Read()
    {
        if (!Exists)
            return [];
        var file = File.ReadAllBytes(path);
        if (file.Length < HeaderSize)
            throw new CryptographicException("The file is cut short.");

        // A 40-byte file has 28 bytes of header, so 12 of content.
        var content = new byte[file.Length - HeaderSize];
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Decrypt(file.AsSpan(0, NonceSize), file.AsSpan(HeaderSize), file.AsSpan(NonceSize, TagSize), content);
        return content;
    }

    public void Write(byte[] content)
    {
        var file = new byte[HeaderSize + content.Length];
        // GCM must not repeat a nonce under one key, so each write draws a new one.
        RandomNumberGenerator.Fill(file.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(Key(), TagSize);
        cipher.Encrypt(file.AsSpan(0, NonceSize), content, file.AsSpan(HeaderSize), file.AsSpan(NonceSize, TagSize));
        AtomicFile.WriteBytes(path, file);
    }

    public void Delete()
    {
        File.Delete(path);
        File.Delete(keyPath);
    }

    /// <summary>
    /// A stored key of any other length than 32 bytes is replaced, and content encrypted under
    /// another key does not decrypt.
    /// </summary>
    byte[] Key()
    {
        if (File.Exists(keyPath) && File.ReadAllBytes(keyPath) is { Length: KeySize } stored)
            return stored;
        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.WriteBytes(keyPath, key);
        return key;
    }
}
