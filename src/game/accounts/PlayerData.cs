namespace Quorvane.Game.Accounts;

/// <summary>A player's progress as one serialisable value. The cloud record is flat, and does not use it.</summary>
[Serializable]
public sealed class PlayerData
{
    public long Coins;
    public Dictionary<string, int> IntFields = [];
    public DateTime LastSaveDate;
}
