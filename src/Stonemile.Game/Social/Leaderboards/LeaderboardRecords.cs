namespace Stonemile.Game.KestavinSocial;

public sealed class LeaderboardContainer
{
    public string? country;
    public LeaderboardRecords global = new(), local = new();
}

public sealed class LeaderboardRecords
{
    /// <summary>Unix seconds; 0 for a board without a schedule.</summary>
    public long next;

    public RecordList<BoardPlayer> records = [];

    /// <summary>Puts the player's own row in, and sorts by score. A player who is missing from a board with rows stays missing.</summary>
    internal void Merge(BoardPlayer own)
    {
        if (records.Count == 0)
            records.Add(own);
        else if (own.score >= records[^1].score && records.FindIndex(row => row.social_id == own.social_id) is >= 0 and var index)
            records[index] = own;
        records = [.. records.OrderByDescending(row => row.score)];
    }
}

class LeaderboardRequest(int leaderboardId) : SocialBaseData
{
    public int leaderboard_id = leaderboardId;
}

sealed class LeaderboardPlayerRequest(int leaderboardId, int score, string operation) : LeaderboardRequest(leaderboardId)
{
    public int score = score;
    public string operation = operation;
}
