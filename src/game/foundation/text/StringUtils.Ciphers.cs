/*
 * Turns text into AES ciphertext and back, in two formats. EncryptByAES and DecryptByAES write
 * hyphenated hexadecimal, with CBC, PKCS7 and the shared AesIv, which has to be set before either
 * is called. AesEncrypt and AesDecrypt write Base64 and take the IV, mode and padding from the
 * caller. Both pairs get their settings through CreateAes and run the bytes through Transform in a
 * single step.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using QZ.Engine;

namespace QZ.Foundation;

public static partial class StringUtils
{
    private const int KeyLength = 32;

    private static readonly Global<string?> ConfiguredIv = new();

    /// <summary>
    /// The 16 characters of <see cref="EncryptByAES"/>'s initialisation vector. The root sets it from the configuration.
    /// </summary>
    public static string AesIv
    {
        // The setter takes a null or empty value without complaint; the error comes only when the
        // vector is read.
        get => ConfiguredIv.Value is { Length: > 0 } iv
            ? iv
            : throw new InvalidOperationException($"The configuration has no \"{QZConstant.Config.AesIv}\".");
        set => ConfiguredIv.Value = value;
    }

    /// <summary>Encrypts under the key's first 32 characters, and writes the bytes as "0A-FF-3C".</summary>
    public static string EncryptByAES(string input, string key)
    {
        // A key under 32 characters throws here. The 32 must also be 32 bytes in UTF-8, hence
        // ASCII, or AES refuses the key.
        using var aes = CreateAes(key[..KeyLength], AesIv);
        return BitConverter.ToString(Transform(aes.CreateEncryptor(), Encoding.UTF8.GetBytes(input)));
    }

    public static string DecryptByAES(string input, string key)
    {
        // "0A-FF" gives the bytes 10 and 255. An empty input splits into one empty piece, which
        // throws a FormatException.
        var bytes = input.Split('-').Select(hex => byte.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
        using var aes = CreateAes(key[..KeyLength], AesIv);
        using var reader = new StreamReader(new MemoryStream(Transform(aes.CreateDecryptor(), bytes)));
        return reader.ReadToEnd();
    }

    /// <returns>Base64 text; null for an empty text.</returns>
    public static string? AesEncrypt(string? str, string key, string iv, CipherMode mode, PaddingMode padding)
    {
        if (str.IsNullOrEmpty())
        {
            return null;
        }

        using var aes = CreateAes(key, iv, mode, padding);
        return Convert.ToBase64String(Transform(aes.CreateEncryptor(), Encoding.UTF8.GetBytes(str)));
    }

    /// <returns>Null for an empty text, and for one that does not decrypt with these settings.</returns>
    public static string? AesDecrypt(string? str, string key, string iv, CipherMode mode, PaddingMode padding)
    {
        if (str.IsNullOrEmpty())
        {
            return null;
        }

        // A key of the wrong size, malformed Base64 and bad padding all end as null here, whereas
        // AesEncrypt lets its errors reach the caller.
        try
        {
            using var aes = CreateAes(key, iv, mode, padding);
            return Encoding.UTF8.GetString(Transform(aes.CreateDecryptor(), Convert.FromBase64String(str)));
        }
        catch (Exception error) when (error is CryptographicException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    private static Aes CreateAes(string key, string iv, CipherMode mode = CipherMode.CBC, PaddingMode padding = PaddingMode.PKCS7)
    {
        var aes = Aes.Create();
        (aes.Key, aes.IV, aes.Mode, aes.Padding) = (Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv), mode, padding);
        return aes;
    }

    /// <summary>
    /// Takes over the cipher and disposes it, even when the final block throws.
    /// </summary>
    private static byte[] Transform(ICryptoTransform cipher, byte[] bytes)
    {
        using (cipher)
        {
            return cipher.TransformFinalBlock(bytes, 0, bytes.Length);
        }
    }
}
