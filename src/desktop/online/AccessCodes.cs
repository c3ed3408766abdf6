using System.Security.Cryptography;

namespace Quorvane.Desktop.Online;

/// <summary>The codes by which the games platform vouches for a user. They live in memory and work once.</summary>
internal sealed class AccessCodes
{
    private readonly Dictionary<string, string> userIdByCode = [];

    public string Issue(string userId)
    {
        var code = RandomNumberGenerator.GetHexString(64);
        userIdByCode[code] = userId;
        return code;
    }

    /// <returns>The id of the user that the code was issued to.</returns>
    public string Redeem(string code) => userIdByCode.Remove(code, out var userId)
        ? userId
        : throw new ServiceException("The access code is unknown or has been used.");
}
