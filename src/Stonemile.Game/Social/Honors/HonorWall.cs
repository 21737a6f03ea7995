namespace Stonemile.Game.KestavinSocial;

public sealed class Honor
{
    public int id;
    public string? name, description, social_id, player_name;
    public long unlocked_at;
}

/// <summary>On the wire, a bare array.</summary>
public sealed class HonorWallResponse : RecordList<Honor>;

sealed class HonorWallGrantRequest : SocialBaseData
{
    public int id;
}

/// <summary>Lists the service's honors and grants them. Nothing is cached.</summary>
public sealed class HonorWall(Social social) : GenericResponseOps(social)
{
    /// <param name="onSuccess">Gets none when the answer had no list.</param>
    public void GetHonors(Action<HonorWallResponse?>? onSuccess, Action<string>? onError) =>
        Request(Endpoints.HonorWallEp, Filled(new SocialBaseData()), onSuccess, onError, MessageTo(onError));

    public void GrantHonor(int honorId, Action? onSuccess, Action<string>? onError) =>
        Request<EmptyResponse>(Endpoints.HonorWallGrantEp, Filled(new HonorWallGrantRequest { id = honorId }),
            _ => onSuccess?.Invoke(), onError, MessageTo(onError));
}
