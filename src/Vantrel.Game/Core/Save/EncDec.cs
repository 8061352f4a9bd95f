using System.Security.Cryptography;
using System.Text;
using Vantrel.Game.Core.Config;

namespace KorrinFramework;

/// <summary>
/// Password encryption of bytes, texts and files: AES-256 in CBC mode with PKCS#7 padding. The key and IV come from
/// the password and the salt of the settings. A wrong password fails the padding check and throws.
/// </summary>
public static class EncDec
{
    public const int KeySize = 32;
    public const int IvSize = 16;
    public const int DerivationIterations = 100;
    public const int FileBlockSize = 4096;

    public static byte[] Encrypt(byte[] clearData, byte[] Key, byte[] IV)
    {
        using var aes = MakeAes(Key);
        return aes.EncryptCbc(clearData, IV, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] cipherData, byte[] Key, byte[] IV)
    {
        using var aes = MakeAes(Key);
        return aes.DecryptCbc(cipherData, IV, PaddingMode.PKCS7);
    }

    /// <summary>The text's UTF-16 bytes, encrypted, as Base64.</summary>
    public static string Encrypt(string clearText, string Password)
    {
        var (key, iv) = Derive(Password);
        return Convert.ToBase64String(Encrypt(Encoding.Unicode.GetBytes(clearText), key, iv));
    }

    public static string Decrypt(string cipherText, string Password)
    {
        var (key, iv) = Derive(Password);
        return Encoding.Unicode.GetString(Decrypt(Convert.FromBase64String(cipherText), key, iv));
    }

    public static byte[] Encrypt(byte[] clearData, string Password)
    {
        var (key, iv) = Derive(Password);
        return Encrypt(clearData, key, iv);
    }

    public static byte[] Decrypt(byte[] cipherData, string Password)
    {
        var (key, iv) = Derive(Password);
        return Decrypt(cipherData, key, iv);
    }

    public static void Encrypt(string fileIn, string fileOut, string Password) =>
        Transform(fileIn, fileOut, Password, encrypt: true);

    public static void Decrypt(string fileIn, string fileOut, string Password) =>
        Transform(fileIn, fileOut, Password, encrypt: false);

    private static void Transform(string fileIn, string fileOut, string password, bool encrypt)
    {
        var (key, iv) = Derive(password);
        using var aes = MakeAes(key);
        aes.IV = iv;
        using var transform = encrypt ? aes.CreateEncryptor() : aes.CreateDecryptor();
        using var input = new FileStream(fileIn, FileMode.Open, FileAccess.Read);
        using var output = new FileStream(fileOut, FileMode.Create, FileAccess.Write);
        using var crypto = new CryptoStream(output, transform, CryptoStreamMode.Write);
        input.CopyTo(crypto, FileBlockSize);
    }

    private static Aes MakeAes(byte[] key)
    {
        var aes = Aes.Create();
        aes.KeySize = KeySize * 8;
        aes.Key = key;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }

    /// <summary>Key then IV, from one stream of SHA-1 password-based derivation over the password and the salt.</summary>
    private static (byte[] Key, byte[] IV) Derive(string password)
    {
        byte[] salt = AppSettings.Current.Cipher.SaltBytes;
        byte[] stream = Rfc2898DeriveBytes.Pbkdf2(
            password,
            salt,
            DerivationIterations,
            HashAlgorithmName.SHA1,
            KeySize + IvSize
        );
        return (stream[..KeySize], stream[KeySize..]);
    }
}
