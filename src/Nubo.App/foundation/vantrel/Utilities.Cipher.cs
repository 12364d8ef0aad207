using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Nubo.App.Vantrel;

// A cipher text is the Base64 of salt, initialisation vector and encrypted bytes. The cipher is Rijndael with 256-bit blocks,
// which is not AES and which .NET does not offer.
public static partial class Utilities
{
    const int Keysize = 256;
    const int KeyBytes = Keysize / 8;
    const int DerivationIterations = 1000;

    /// <summary>The password that stands in when the caller gives none.</summary>
    public static string PASS_ENCRYPT => AppSettings.Current.CipherPassword;

    [return: NotNullIfNotNull(nameof(plainText))]
    public static string? Encrypt(string? plainText, string? passWord = null)
    {
        if (plainText is null)
            return null;
        var salt = Generate256BitsOfRandomEntropy();
        var vector = Generate256BitsOfRandomEntropy();
        var encrypted = RunCipher(encrypt: true, Encoding.UTF8.GetBytes(plainText), passWord, salt, vector);
        return Convert.ToBase64String([.. salt, .. vector, .. encrypted]);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is cut short, or was encrypted with another password.</exception>
    [return: NotNullIfNotNull(nameof(cipherText))]
    public static string? Decrypt(string? cipherText, string? passWord = null)
    {
        if (cipherText is null)
            return null;
        var bytes = Convert.FromBase64String(cipherText);
        if (bytes.Length < 3 * KeyBytes)
            throw new CryptographicException("The cipher text is too short.");
        var (salt, vector, encrypted) = (bytes[..KeyBytes], bytes[KeyBytes..(2 * KeyBytes)], bytes[(2 * KeyBytes)..]);
        return Encoding.UTF8.GetString(RunCipher(encrypt: false, encrypted, passWord, salt, vector));
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(KeyBytes);

    static byte[] RunCipher(bool encrypt, byte[] input, string? password, byte[] salt, byte[] vector)
    {
        var secret = password.IsValid() ? password : PASS_ENCRYPT;
        var key = Rfc2898DeriveBytes.Pbkdf2(secret, salt, DerivationIterations, HashAlgorithmName.SHA1, KeyBytes);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), vector));
        try
        {
            return cipher.DoFinal(input);
        }
        catch (CryptoException failure)
        {
            throw new CryptographicException(failure.Message, failure);
        }
    }
}
