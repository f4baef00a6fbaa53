using System.Security.Cryptography;
using System.Text;

namespace Everwick.Server;

/// <summary>Secrets that prove a login. The holder has the token; the database has only its hash.</summary>
static class Tokens
{
    public static string New() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
