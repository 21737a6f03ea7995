namespace Stonemile.Game.Frame;

public sealed class OpenData : BaseData
{
    public bool is_old_user, gdpr_supported;
    public string hash = "", tc_string = "";
}

/// <summary>The backend's answer to the open request. A fresh one is what holds when there has never been any.</summary>
public sealed class OpenResponse
{
    public string user_id = "";
    public long remote_config_version;
    public string remote_config_json = "";

    /// <summary>This answer's version mark. While it holds, the backend answers the next open request with 204.</summary>
    public string hash = "";

    public bool batching_enabled, bid_floor_enabled, bid_floor_interstitial_enabled, bid_floor_rewarded_enabled, dynamic_events_enabled;

    /// <summary>Seconds before each further try at loading an ad; the last repeats.</summary>
    public List<float> retry_periods = [];

    public List<TokenRule?> token_rules = [];
}

/// <summary>An attribution event that is sent once, when every named variable has reached its value.</summary>
public sealed class TokenRule
{
    public string token = "";
    public Dictionary<string, double> at_least = [];
}
