using System.Security.Cryptography;
using System.Text;

namespace Tavrin.Common;

/// <summary>Text files encrypted with AES in CBC mode: a random initialisation vector, then the ciphertext.</summary>
public static class CryptographyTools
{
    // Part of every key that is made from a text: with another value, no existing file can be read.
    private const string SALT = "p5hn8c2wj6y";
    private const int BlockSize = 16;

    public static void WriteFile(string key, string filePath, string fileContent) =>
        WriteFile(KeyToByte(key), filePath, fileContent);

    /// <summary>Writes the content followed by a line feed. A failure leaves the file as it was.</summary>
    public static void WriteFile(byte[] key, string filePath, string fileContent)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        var vector = RandomNumberGenerator.GetBytes(BlockSize);
        AtomicFile.Write(filePath, [.. vector, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(fileContent + "\n"), vector)]);
    }

    public static string ReadFile(string key, string filePath) => ReadFile(KeyToByte(key), filePath);

    /// <summary>The content, with the line feed that writing added.</summary>
    /// <exception cref="CryptographicException">The key is wrong or the file is damaged.</exception>
    public static string ReadFile(byte[] key, string filePath)
    {
        var file = File.ReadAllBytes(filePath);
        if (file.Length < 2 * BlockSize)
            throw new CryptographicException($"\"{filePath}\" is too short to be an encrypted file.");

        using var aes = Aes.Create();
        aes.Key = key;
        using var text = new StreamReader(new MemoryStream(aes.DecryptCbc(file.AsSpan(BlockSize), file.AsSpan(0, BlockSize))));
        return text.ReadToEnd();
    }

    private static byte[] KeyToByte(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key + SALT));
}
