namespace Stonemile.Game.Frame;

/// <summary>The fields that every request carries. <see cref="KestavinCore.FillBaseData"/> fills them.</summary>
public class BaseData
{
    /// <summary>The backend knows this game under one platform only.</summary>
    public string platform = "android";

    public string idfa = "", idfv = "", bundle = "", lang = "", app_version = "", build_number = "";
    public string device_cpu_arch = "", os_version = "", sdk_version = "", tolvane_version = "", device_model = "", user_tag = "";
    public long create_date, session_id, real_session_id;
    public float real_time_since_start_up;
    public long first_install_time, install_time;
    public string timezone_offset = "", user_id = "", kestavin_id = "", consent_status = "";
    public int order;
    public List<object> mirror_data = [];
    public string adid = "", network_name = "", campaign_name = "", adgroup_name = "", creative_name = "";
    public double ua_cost;
    public string locale = "";
}

/// <summary>The envelope of a request to the backend; <paramref name="data"/> is the record as JSON text.</summary>
public sealed record KestavinData(string data, long current_session_id, bool is_offline = false, bool is_fail = false);

/// <summary>One run of the app. Its start, in Unix milliseconds, is its id.</summary>
public sealed class SessionData : BaseData
{
    public long start_time, end_time;
}

public enum KestavinEnvironment { Development, Production }
