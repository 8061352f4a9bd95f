/*
 * Tests the two ways of protecting stored data: password encryption in EncDec and checked values
 * in EncryptedPreferences. The encryption tests compare against a known AES result, then make
 * round trips with texts, bytes and files, and show that the salt setting takes part in the
 * result. The preference tests write through EncryptedPreferences and change the store beneath it
 * to see which reads are refused. Tests that use passwords or preferences run inside an entered
 * app, which supplies the settings and the store.
 */
using System.Security.Cryptography;
using KorrinFramework;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Config;

namespace Vantrel.Tests.Game.Core.Save;

public sealed class EncryptionTests
{
    [Fact]
    public void Aes_256_cbc_matches_the_published_vector()
    {
        byte[] key = Convert.FromHexString("603deb1015ca71be2b73aef0857d77811f352c073b6108d72d9810a30914dff4");
        byte[] iv = Convert.FromHexString("000102030405060708090a0b0c0d0e0f");
        byte[] clear = Convert.FromHexString("6bc1bee22e409f96e93d7e117393172a");

        byte[] cipher = EncDec.Encrypt(clear, key, iv);

        Assert.Equal(32, cipher.Length); // one block of data and one of PKCS#7 padding
        // Compares the data block alone; the second block holds just padding, which decrypting
        // removes again.
        Assert.Equal("f58c4c04d6e5f1ba779eabfb5f7bfbd6", Convert.ToHexStringLower(cipher[..16]));
        Assert.Equal(clear, EncDec.Decrypt(cipher, key, iv));
    }

    [Fact]
    public void Texts_bytes_and_files_come_back_with_the_password_and_not_with_another()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        // The multiplication sign lies outside ASCII, so the round trip also covers the text
        // encoding.
        string secret = EncDec.Encrypt("Kestrel × 3", "open sesame");
        Assert.Equal("Kestrel × 3", EncDec.Decrypt(secret, "open sesame"));
        Assert.ThrowsAny<CryptographicException>(() => EncDec.Decrypt(secret, "open barley"));

        byte[] bytes = [1, 2, 3, 250];
        Assert.Equal(bytes, EncDec.Decrypt(EncDec.Encrypt(bytes, "pw"), "pw"));

        using var folder = new TempFolder();
        // Large enough to span many cipher blocks. The bytes follow a wrapping pattern, for
        // example 37 * 7 = 259 becomes 3, so misplaced data would show.
        byte[] large = new byte[10_000];
        for (int i = 0; i < large.Length; i++)
            large[i] = (byte)(i * 7);
        File.WriteAllBytes(folder.File("in"), large);
        EncDec.Encrypt(folder.File("in"), folder.File("sealed"), "pw");
        EncDec.Decrypt(folder.File("sealed"), folder.File("out"), "pw");
        // The slice needs the sealed file to be at least as long as the clear one, and would throw
        // if it were shorter.
        Assert.NotEqual(large, File.ReadAllBytes(folder.File("sealed"))[..large.Length]);
        Assert.Equal(large, File.ReadAllBytes(folder.File("out")));
    }

    [Fact]
    public void The_salt_is_a_setting_and_a_bad_one_names_its_field()
    {
        using var content = TempFolder.WithContent();
        string sealedText,
            salt;
        using (var app = TestApps.New())
        using (app.Enter())
        {
            sealedText = EncDec.Encrypt("the same text", "pw");
            // Read from the running settings so that the replacements below match the text in the
            // settings file.
            salt = AppSettings.Current.Cipher.Salt;
        }
        string settings = content.File(AppSettings.FileName);
        string original = File.ReadAllText(settings);

        File.WriteAllText(settings, original.Replace(salt, "Another salt!"));
        using (var app = TestApps.New(contentRoot: content.Path))
        using (app.Enter())
            Assert.ThrowsAny<CryptographicException>(() => EncDec.Decrypt(sealedText, "pw"));

        // Starts again from the original text, because the file on disk no longer contains the
        // salt to replace.
        File.WriteAllText(settings, original.Replace(salt, "short"));
        using (var app = TestApps.New(contentRoot: content.Path))
        using (app.Enter())
            Assert.Equal("cipher.salt", Assert.Throws<ContentException>(() => EncDec.Encrypt("x", "pw")).Field);
    }

    /// <summary>
    /// The second digest starts with a zero, so formatting that dropped leading zeros would return
    /// 31 digits.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    public void Md5_is_32_lower_case_digits_with_leading_zeros(string text, string digest)
    {
        Assert.Equal(digest, EncryptedPreferences.Md5(text));
        Assert.Equal(32, EncryptedPreferences.Md5(text).Length);
    }

    [Fact]
    public void Protected_values_read_back_until_edited_by_hand_and_delete_with_their_companions()
    {
        var store = new MemoryPreferences();
        using var app = TestApps.New(preferences: store);
        using var scope = app.Enter();
        // Set before any value is written, because the device id goes into the digest that later
        // reads check.
        EncryptedPreferences.SetDeviceID("device-1");
        EncryptedPreferences.SetInt("coins", 120);
        EncryptedPreferences.SetFloat("speed", 1.2345f);
        EncryptedPreferences.SetString("name", "Sable");
        Assert.Equal(
            (120, 1.2345f, "Sable"),
            (
                EncryptedPreferences.GetInt("coins"),
                EncryptedPreferences.GetFloat("speed"),
                EncryptedPreferences.GetString("name")
            )
        );

        // Writes past EncryptedPreferences, so the values no longer match their companions. Reads
        // then return the caller's default, or 0 for an int without one.
        store.SetInt("coins", 99999);
        store.SetString("name", "Zarvok");
        Assert.Equal(
            (0, -1, "none"),
            (
                EncryptedPreferences.GetInt("coins"),
                EncryptedPreferences.GetInt("coins", -1),
                EncryptedPreferences.GetString("name", "none")
            )
        );
        Assert.Equal(0f, EncryptedPreferences.GetFloat("missing"));

        // Another device's digest does not pass.
        EncryptedPreferences.SetDeviceID("device-2");
        Assert.Equal(0f, EncryptedPreferences.GetFloat("speed"));
        EncryptedPreferences.SetDeviceID("device-1");
        // The refused read left the entry in place, so it passes again under the right device.
        Assert.Equal(1.2345f, EncryptedPreferences.GetFloat("speed"));

        // A used-key index out of range reads as a failed check, not a crash.
        store.SetInt("speed" + EncryptedPreferences.UsedKeySuffix, 17);
        Assert.Equal(0f, EncryptedPreferences.GetFloat("speed"));

        // Still true although the name was edited by hand and fails its check: this looks at
        // presence, not validity.
        Assert.True(EncryptedPreferences.HasKey("name"));
        EncryptedPreferences.DeleteKey("name");
        // Companion keys are the name plus a suffix, so a search by prefix finds any left behind.
        Assert.DoesNotContain(store.Values.Keys, key => key.StartsWith("name", StringComparison.Ordinal));
        Assert.False(EncryptedPreferences.HasKey("name"));
    }
}
