using System.Security.Cryptography;

namespace Tavrin.Common;

public static class FileTools
{
    /// <summary>The file's SHA-256 in Base64. Other programs may keep the file open, even for writing.</summary>
    public static string GetFileHash(string filePath)
    {
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return Convert.ToBase64String(SHA256.HashData(file));
    }
}
