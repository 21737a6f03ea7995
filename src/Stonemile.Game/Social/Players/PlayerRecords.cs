namespace Stonemile.Game.KestavinSocial;

/// <summary>What others see of a player.</summary>
public abstract class Profile
{
    public string? player_name, country, social_id, profile_picture;
    public int status, badge, server_id;

    public void FillBaseData(Profile source)
    {
        (player_name, country, social_id) = (source.player_name, source.country, source.social_id);
        profile_picture = source.profile_picture ?? "";
        (status, badge, server_id) = (source.status, source.badge, source.server_id);
    }
}

public sealed class Player : Profile
{
    /// <summary>Whatever the host keeps with the player.</summary>
    public string? content;

    /// <summary>A record without a social id is no player.</summary>
    internal bool Exists => !string.IsNullOrEmpty(social_id);

    public Player Clone()
    {
        var copy = new Player { content = content };
        copy.FillBaseData(this);
        return copy;
    }
}

/// <summary>A player as a row of a board.</summary>
public sealed class BoardPlayer : Profile
{
    public int score;

    public BoardPlayer Clone()
    {
        var copy = new BoardPlayer { score = score };
        copy.FillBaseData(this);
        return copy;
    }
}

sealed class PlayerRequest : SocialBaseData;

sealed class PlayerUpdateRequest(Player player) : SocialBaseData
{
    public string? player_name = player.player_name, profile_picture = player.profile_picture, content = player.content;
    public int status = player.status, badge = player.badge;
}
