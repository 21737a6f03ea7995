/*
 * Gives each social test a local server and a game whose hosts point to it, records what the
 * callbacks say, and checks what was sent. A test usually signs in or calls the client with Ok,
 * Hear, Failed or Error as callbacks, and then calls Expect, which lets time pass, compares the
 * record and clears it. AssertSent then examines the last request to a path. Tests change the
 * server's answers between these rounds.
 */
using Stonemile.Game.KestavinSocial;
using System.Text.Json.Nodes;

namespace Stonemile.Game.Tests;

/// <summary>A game whose social client talks to a real server, with the player "me" known there.</summary>
public abstract class SocialStory : IDisposable
{
    protected const string Api = "/proxy/api/v1", Me = """{"player_name": "Ann", "social_id": "me", "country": "GR"}""";
    /// <summary>
    /// The Error callback receives this as "Error 17: No.", the Failed callback as just "No."
    /// </summary>
    protected const string Refusal = """{"error_code": 17, "msg": "No."}""";

    /// <summary>
    /// The game signs with this secret and AssertSent verifies with it, so both must use the same
    /// constant.
    /// </summary>
    const string Secret = "social-secret";

    /// <summary>
    /// AssertSent compares bodies exactly. A member newly sent with every request has to be added
    /// here, or each such check fails.
    /// </summary>
    static readonly string[] CommonMembers = """
        platform idfa idfv bundle lang app_version build_number device_cpu_arch os_version sdk_version tolvane_version device_model
        user_tag create_date session_id real_session_id real_time_since_start_up first_install_time install_time timezone_offset user_id
        kestavin_id consent_status order mirror_data adid network_name campaign_name adgroup_name creative_name ua_cost locale
        """.Split([' ', '\n']);

    /// <summary>
    /// Property initializers run before this body, so Server.Address is already available. The
    /// "/dev" and "/t" suffixes let one server show by the path which host the client chose.
    /// </summary>
    protected SocialStory() => Game = new(new RunOptions
    {
        RemoteConfig = """{"social_player_timeout": 2, "kestavin_minimum_time_to_load_gamescene": 0}""",
        Settings = new Dictionary<string, string>
        {
            ["STONEMILE_SOCIAL_HOST"] = Server.Address, ["STONEMILE_SOCIAL_DEV_HOST"] = Server.Address + "/dev",
            ["STONEMILE_TEAMS_HOST"] = Server.Address + "/t", ["STONEMILE_GAME_ID"] = "game-7", ["STONEMILE_GAME_SECRET"] = Secret,
        },
    });

    private protected LoopbackServer Server { get; } = new LoopbackServer().On(Api + "/player", Me);
    protected GameDriver Game { get; }
    /// <summary>
    /// Looked up through the engine on each use and not kept in a field, because tests restart the
    /// game between calls.
    /// </summary>
    protected Social Client => Social.Instance(Game.Engine);

    /// <summary>What the callbacks have been told, in order.</summary>
    List<string> Heard { get; } = [];

    public void Dispose()
    {
        // The game goes first, so that it does not run on against a closed server.
        Game.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Ok() => Heard.Add("ok");

    protected void Hear(object? what) => Heard.Add($"{what ?? "none"}");

    protected void Failed(string text) => Heard.Add("failed: " + text);

    protected void Error(string text) => Heard.Add("error: " + text);

    protected void HearRows(IEnumerable<BoardPlayer> rows) => Hear(string.Join(' ', rows.Select(row => $"{row.social_id}:{row.score}")));

    /// <summary>Lets the answers come, and checks that the callbacks have heard just this. A "*" at the end stands for any rest.</summary>
    protected void Expect(params string[] expected)
    {
        Game.Wait(0.25);
        // The number of entries must match too, so a callback that fires twice fails the check.
        // For example, "error: '<' is*" accepts any text that begins with "error: '<' is".
        Assert.Equal(expected, Heard,
            (want, got) => want == got || (want.EndsWith('*') && got.StartsWith(want[..^1], StringComparison.Ordinal)));
        Heard.Clear();
    }

    protected void SignIn(KestavinEnvironment environment = KestavinEnvironment.Production)
    {
        // Removing before adding keeps a single subscription when a test signs in twice; otherwise
        // one answer would be heard twice.
        Client.OnInitializeCallback -= Ok;
        Client.OnInitializeCallback += Ok;
        Client.OnInitializeFailedCallback -= Error;
        Client.OnInitializeFailedCallback += Error;
        Client.Init(new(environment));
    }

    /// <summary>Checks the last request to a path: its signature, its headers, the common members, and just these others.</summary>
    protected void AssertSent(string path, string ownMembers = "{}", bool hasRequestId = true, string userId = "local")
    {
        var request = Server.To(path)[^1];
        Assert.True(request.IsSignedWith(Secret));
        Assert.Equal(("POST", "game-7", "gzip"), (request.Method, request.Headers["GameID"], request.Headers["Content-Encoding"]));

        var body = request.Body.AsObject();
        Assert.Equal($"android {userId} local", $"{body["platform"]} {body["user_id"]} {body["kestavin_id"]}");
        // A missing request_id gives null, and null > 0 is false, so the same line also checks
        // that no id was sent when none is expected.
        Assert.Equal(hasRequestId, (long?)body["request_id"] > 0);
        body.Remove("request_id");
        // Remove returns false for an absent member, so each common member must be present. What
        // is left is compared with ownMembers, whatever the member order.
        Assert.All(CommonMembers, member => Assert.True(body.Remove(member)));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(ownMembers), body), body.ToJsonString());
    }
}
